using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The trophy road: two sideways tracks of 128 milestone cards, a marker of the player's trophies on each, the
/// trophy tier, and on the main panel's trophy-road button the reward waiting to be claimed and the next one
/// with its bar. Only the cards near the scroll position are shown. Lives on an always-enabled host, so the
/// button's markers follow every reward and every batch of matches while the road is closed. The cards are
/// made on the first opening and kept from then on; everything else, the button's markers included, is read
/// from the record and the table and is there from the start.
/// </summary>
public sealed partial class Rewards_panel : Component
{
    public const int TrackLength = 128;

    public GameObject reward_mass = null!, reward_mass_2 = null!;
    public readonly List<Reward> list_reward = [], list_reward_2 = [];
    public GameObject content_1 = null!, content_2 = null!;
    public ScrollRect scrollRect = null!;
    public Scrollbar scrollbar = null!;
    public Image stage_1_b = null!, stage_2_b = null!;
    public Text booty_t = null!, booty_progress_t = null!, booty_progress_2_t = null!;
    public GameObject booty_progress = null!, booty_progress_2 = null!;
    /// <summary>The filled part of each road, up to its marker.</summary>
    public GameObject road_fill = null!, road_fill_2 = null!;
    public GameObject reward_add = null!, icon_reward_add_mass = null!;
    public GameObject[] icon_reward_add = [];
    public GameObject icon_reward_next_mass = null!;
    public GameObject[] icon_reward_next = [];
    public Slider slider = null!;
    public GameObject rand_mass = null!;
    public GameObject[] icon_rand = [];
    public bool open;
    public bool reward_2;

    public static readonly Color ChosenStage = Color.FromBytes(255, 124, 0);
    public static readonly Color OtherStage = Color.FromBytes(80, 89, 111);

    /// <summary>Trophies that open tiers 2..8 (tier 1 below the first).</summary>
    public static readonly int[] LeagueThresholds = [1000, 2000, 3000, 4000, 6000, 8000, 15000];

    private static Save_json S => Save.save;

    private static int Trophies => Math.Max(0, S.booty_count);

    private static List<Reward_Excel> Table => ResourcesLoad.instance.reward_Excel_List.reward_list;

    protected override void Awake() => scrollbar.OnValueChanged += OnScrollbar;

    /// <summary>Whether the milestone cards are made (on the first opening, once).</summary>
    public bool Built { get; private set; }

    /// <summary>
    /// Makes both tracks' cards the first time a track is shown, in the same frame and before the screen is
    /// drawn; later calls find them made. Each card is hidden as it is made, so it wakes only when the road shows it.
    /// </summary>
    public void EnsureBuilt()
    {
        if (Built) return;
        Built = true;
        MakeCards();
    }

    // after the record is loaded (the start-up driver starts first), so the button's markers are right from the start
    protected override void Start() => New_booty();

    protected override void OnEnable()
    {
        Event_manager.open_rewards_panel_event += Open_Reward;
        Event_manager.open_main_panel_event += Close_Reward;
        Event_manager.close_addReward_event += New_booty;
        Event_manager.end_full_game_event += EndGame;
    }

    protected override void OnDisable()
    {
        Event_manager.open_rewards_panel_event -= Open_Reward;
        Event_manager.open_main_panel_event -= Close_Reward;
        Event_manager.close_addReward_event -= New_booty;
        Event_manager.end_full_game_event -= EndGame;
    }

    private void OnScrollbar(float value) => Scroll();

    public void Open() => Event_manager.open_rewards_panel_event?.Invoke();

    public void Open_Reward()
    {
        if (open)
        {
            // back from a claim: the same track at the same place
            Show_Stage(reward_2);
        }
        else
        {
            var second = S.reward_add.Length >= TrackLength && S.reward_add[TrackLength - 1];
            Show_Stage(second);
            Jump_to_progress();
        }
        open = true;
    }

    /// <summary>
    /// The scroll bar at the track's claimed count × 1/128 − 0.004, at least 0: the first unclaimed milestones
    /// come into view. Each track counts its own claims, so the second opens at its own progress.
    /// </summary>
    private void Jump_to_progress()
    {
        var claims = reward_2 ? S.reward_add_2 : S.reward_add;
        var n = 0;
        for (var i = 0; i < claims.Length && i < TrackLength; i++)
            if (claims[i]) n++;
        scrollbar.Value = Math.Max(0f, n * (1f / TrackLength) - 0.004f);
        Scroll();
    }

    /// <summary>The stage buttons: switch the track and show it at its own progress.</summary>
    public void Open_Stage(bool stage_2)
    {
        Show_Stage(stage_2);
        Jump_to_progress();
    }

    // every opening and every switch of track comes through here
    private void Show_Stage(bool stage_2)
    {
        EnsureBuilt();
        scrollRect.Content = stage_2 ? content_2 : content_1;
        content_1.SetActive(!stage_2);
        content_2.SetActive(stage_2);
        stage_1_b.Color = stage_2 ? OtherStage : ChosenStage;
        stage_2_b.Color = stage_2 ? ChosenStage : OtherStage;
        // the chosen stage's button is a marker, not a button
        stage_1_b.GameObject.GetRequired<Button>().IsEnabled = stage_2;
        stage_2_b.GameObject.GetRequired<Button>().IsEnabled = !stage_2;
        reward_mass.SetActive(!stage_2);
        reward_mass_2.SetActive(stage_2);
        reward_2 = stage_2;
        Scroll();
    }

    /// <summary>Card k of the shown track is shown exactly when (k − 5)/128 ≤ v &lt; (k + 5)/128.</summary>
    public void Scroll()
    {
        var v = scrollbar.Value;
        var cards = reward_2 ? list_reward_2 : list_reward;
        for (var k = 0; k < cards.Count; k++)
            cards[k].GameObject.SetActive(IsNear(k, v));
    }

    public static bool IsNear(int k, float v) => (k - 5) / (float)TrackLength <= v && v < (k + 5) / (float)TrackLength;

    public void Close_Reward()
    {
        if (!open) return;
        // the bar first: its change shows the cards near the start, and then the rest are hidden
        scrollbar.Value = 0.0001f;
        foreach (var list in new[] { list_reward, list_reward_2 })
            for (var k = 5; k < list.Count; k++) list[k].GameObject.SetActive(false);
        open = false;
    }

    private void EndGame(int change) => New_booty();

    public void New_booty()
    {
        var t = Trophies;
        booty_t.Value = N(t);
        Progress_booty();
        Icon_add();
        Icon_next();
        League();
    }

    // ---- the markers ----

    public void Progress_booty()
    {
        booty_progress_t.Value = booty_progress_2_t.Value = N(Trophies);
        Place_marker(0, booty_progress, road_fill);
        Place_marker(TrackLength, booty_progress_2, road_fill_2);
    }

    private void Place_marker(int first, GameObject marker, GameObject fill)
    {
        var x = MarkerX(first, Trophies, Table);
        marker.AnchoredPosition = marker.AnchoredPosition with { X = x };
        fill.SizeDelta = fill.SizeDelta with { X = Math.Max(0, x - RoadStart) };
    }

    /// <summary>
    /// Where a track's marker stands for these trophies, in the content's units: past the last card the trophies
    /// reach, by how far they are on the way to the next one (at a threshold, just past that card). Below the
    /// track's first threshold it runs from the track's start up to the first card.
    /// </summary>
    public static float MarkerX(int first, int trophies, IReadOnlyList<Reward_Excel> table)
    {
        int Threshold(int i) => first + i < table.Count ? table[first + i].booty_count : int.MaxValue;
        var reached = 0;
        while (reached < TrackLength && Threshold(reached) < trophies) reached++;
        var unit = CardSpacing / SpacingUnits;
        if (reached == TrackLength) return CardCenter(TrackLength - 1) + EndOffset * unit;
        if (reached == 0)
        {
            // at or below the first threshold: from the start of the road up to just past the first card
            var start = first < table.Count ? table[first].booty_count_prev : 0;
            var top = Threshold(0);
            var share = top > start ? Math.Clamp((trophies - start) / (float)(top - start), 0f, 1f) : 1f;
            var end = CardCenter(0) + EndOffset * unit;
            return MarkerStart + share * (end - MarkerStart);
        }
        var a = reached - 1;
        var next = Threshold(a + 1);
        float span = next - Threshold(a);
        var offset = span > 0 ? NearOffset - SpacingUnits * (next - trophies) / span : NearOffset;
        return CardCenter(a) + offset * unit;
    }

    /// <summary>Card spacing in the units the marker offsets were made for, and the offsets themselves.</summary>
    public const float SpacingUnits = 4.15463f, NearOffset = 4.40463f, EndOffset = 0.25f;

    public static float CardCenter(int k) => TrackPadding + CardSize.X / 2 + k * CardSpacing;

    private static System.Numerics.Vector2 CardSize => Reward.CardSize;

    /// <summary>A milestone the markers skip: its row is missing or its kind does not parse, so it can give nothing.</summary>
    private static bool Blank(int row) => row >= Table.Count || !Enum.IsDefined(Table[row].Kind);

    private bool Claimed(int row) => row < TrackLength
        ? row < S.reward_add.Length && S.reward_add[row]
        : row - TrackLength < S.reward_add_2.Length && S.reward_add_2[row - TrackLength];

    private int Threshold(int row) => row < Table.Count ? Table[row].booty_count : int.MaxValue;

    /// <summary>The first reached milestone not yet claimed, stage 1's i before stage 2's i; -1 when none.</summary>
    public int Waiting_row()
    {
        var t = Trophies;
        for (var i = 0; i < TrackLength; i++)
            foreach (var row in new[] { i, TrackLength + i })
                if (!Blank(row) && !Claimed(row) && t >= Threshold(row)) return row;
        return -1;
    }

    /// <summary>
    /// The nearest milestone above the trophies not yet claimed: the first track in order, then the second. (Taking
    /// the tracks in turn, as the waiting reward does, would always name the second track's first milestone while
    /// the player is still on the first track.) -1 when none.
    /// </summary>
    public int Next_row()
    {
        var t = Trophies;
        for (var row = 0; row < 2 * TrackLength && row < Table.Count; row++)
            if (!Blank(row) && !Claimed(row) && Threshold(row) > t) return row;
        return -1;
    }

    public void Icon_add()
    {
        reward_add.SetActive(false);
        var row = Waiting_row();
        if (row < 0) return;
        Show_only(icon_reward_add, row);
        reward_add.SetActive(true);
    }

    public void Icon_next()
    {
        var row = Next_row();
        // past every threshold there is no next reward to show (the last one would stay up, already reached)
        icon_reward_next_mass.SetActive(row >= 0);
        if (row < 0) return;
        Show_only(icon_reward_next, row);
        var r = Table[row];
        slider.MinValue = 0;
        slider.MaxValue = Math.Max(1, r.booty_count - r.booty_count_prev);
        slider.Value = Trophies - r.booty_count_prev;
    }

    private void Show_only(GameObject[] icons, int row)
    {
        foreach (var i in icons) i.SetActive(false);
        if (row >= icons.Length) return;
        var icon = icons[row].GetRequired<Image>();
        icon.Sprite ??= Reward.PictureOf(Table[row]);
        icons[row].SetActive(true);
    }

    /// <summary>The trophy tier: badge 1 up to 999 trophies ... badge 8 from 15000; badge 0 is never shown.</summary>
    public static int LeagueOf(int trophies)
    {
        var badge = 1;
        foreach (var t in LeagueThresholds)
            if (trophies >= t) badge++;
        return badge;
    }

    public void League()
    {
        var badge = LeagueOf(Trophies);
        for (var i = 0; i < icon_rand.Length; i++) icon_rand[i].SetActive(i == badge);
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
