using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The look of the first start's screens (consent, language, name): while the player has not named themselves
/// yet, they stand on the main panel's backdrop under the game's title art, with only a light veil; on later
/// visits the same panels look as the others do. Decided each time the panel is shown.
/// </summary>
public sealed class FirstStartLook : Component
{
    /// <summary>Shown on the first start only (the title art).</summary>
    public GameObject[] first = [];
    /// <summary>Hidden on the first start (what the title art replaces).</summary>
    public GameObject[] later = [];
    /// <summary>An overlay's shade, lightened on the first start so the backdrop shows.</summary>
    public Image? shade;
    public Back_anima? backdrop;
    /// <summary>A card placed one way under the title art and another way alone.</summary>
    public GameObject? card;
    public System.Numerics.Vector2 cardFirst, cardLater;

    public static readonly Color Veil = Color.FromHex("#0A0A1A40");

    /// <summary>The title art at the top of a first-start screen, a little larger than its box allows when wide.</summary>
    public static GameObject Logo(GameObject parent, System.Numerics.Vector2 position, System.Numerics.Vector2 size)
    {
        var logo = Ui.Picture(parent, "logo", "Ui/Logo");
        logo.GameObject.Place(Ui.TopCenter, position, size);
        logo.GameObject.AddComponent<Animator>().With("Open", new AnimationClip(0.5f)
            .At(0, new System.Numerics.Vector2(0, 40), scale: 0.85f, alpha: 0).At(0.5f, System.Numerics.Vector2.Zero, scale: 1, alpha: 1, ease: Ease.OutBack));
        logo.GameObject.AddComponent<PlayOnEnable>();
        return logo.GameObject;
    }

    protected override void OnEnable()
    {
        var isFirst = !Save.save.new_game;
        foreach (var o in first) o.SetActive(isFirst);
        foreach (var o in later) o.SetActive(!isFirst);
        if (shade != null) shade.Color = isFirst ? Veil : Theme.Shade;
        if (card != null) card.AnchoredPosition = isFirst ? cardFirst : cardLater;
        if (isFirst) backdrop?.New_anima("main");
    }
}
