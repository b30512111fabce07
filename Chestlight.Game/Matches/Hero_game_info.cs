using System.Collections;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The active hero on the match result: its trophies count up (or down) by the batch's share, one trophy a
/// step over about 2 s, with its rank bar, and a flash when it reaches a higher rank. The hero's trophies in
/// the record change only through these steps, or all at once when a save comes first; the count then goes on
/// on screen only.
/// </summary>
public sealed partial class Hero_game_info : Hero_info_panel
{
    /// <summary>Place of the active hero in the owned list (-1: no hero).</summary>
    public int new_orden = -1;
    /// <summary>The trophies the count ends at.</summary>
    public int end_booty;
    /// <summary>The trophy change being counted.</summary>
    public int count_add;
    public GameObject? rank_flash;

    /// <summary>Trophies on screen.</summary>
    public int shown;
    /// <summary>The record already holds <see cref="end_booty"/>.</summary>
    public bool credited;
    /// <summary>A count is set up and not finished.</summary>
    public bool pending;
    private bool waitingForScreen;
    private Coroutine? routine;

    protected override void OnEnable() => Event_manager.end_full_game_event += Add_booty;

    protected override void OnDisable() => Event_manager.end_full_game_event -= Add_booty;

    private Hero? Record() => new_orden >= 0 && new_orden < Save.save.list_hero.Count ? Save.save.list_hero[new_orden] : null;

    /// <summary>Sets up the count of the batch's change; it starts 1 s after the result is on screen.</summary>
    public void Add_booty(int count)
    {
        var s = Save.save;
        new_orden = ActiveHero.Index(s);
        count_add = count;
        credited = false;
        pending = true;
        waitingForScreen = true;
        var hero = Record();
        shown = hero?.booty ?? 0;
        var target = (long)shown + count;
        end_booty = target < 1 ? 0 : (int)Math.Min(target, int.MaxValue);
        if (hero != null) id = hero.id;
        Draw();
    }

    /// <summary>The result is on screen: shows the hero, and starts the count 1 s later.</summary>
    public void Show_booty()
    {
        Draw();
        if (!waitingForScreen) return;
        waitingForScreen = false;
        Invoke(Begin, 1f);
    }

    private void Begin()
    {
        var steps = Math.Abs(count_add);
        var interval = steps == 0 ? 0.05f : 2f / steps;
        if (routine != null) StopCoroutine(routine);
        routine = StartCoroutine(Count(new WaitForSeconds(interval)));
    }

    private IEnumerator Count(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
            if (Step()) yield break;
        }
    }

    /// <summary>One trophy toward the target; true when the count has ended.</summary>
    private bool Step()
    {
        if (shown == end_booty || Record() == null)
        {
            pending = false;
            routine = null;
            Event_manager.end_addBooty_event?.Invoke();
            return true;
        }
        var before = RankOf(shown);
        shown += shown < end_booty ? 1 : -1;
        var hero = Record()!;
        if (!credited) hero.booty = shown;
        if (RankOf(shown) > before)
        {
            if (!credited) Event_manager.add_rang_event?.Invoke();
            if (rank_flash != null)
            {
                rank_flash.SetActive(true);
                rank_flash.GetComponent<Animator>()?.Play("Flash");
            }
        }
        Draw();
        Event_manager.sound_event?.Invoke(29);
        return false;
    }

    /// <summary>
    /// Puts the whole change into the record at once (each rank passed still counts), before a save; the
    /// screen's count goes on from where it is without touching the record again.
    /// </summary>
    public void Credit_now()
    {
        if (!pending || credited) return;
        credited = true;
        if (Record() is not { } hero) return;
        // ranks only count on the way up, one for each rank passed
        var ranks = RankOf(end_booty) - RankOf(hero.booty);
        hero.booty = end_booty;
        for (var i = 0; i < ranks; i++) Event_manager.add_rang_event?.Invoke();
    }

    /// <summary>The rank a trophy count has reached.</summary>
    public static int RankOf(int booty)
    {
        var r = 0;
        while (r < RankThresholds.Length && RankThresholds[r] <= booty) r++;
        return r;
    }

    private void Draw()
    {
        var hero = Record();
        if (hero == null) return;
        var res = ResourcesLoad.instance;
        if (name_t != null) name_t.Value = L("Hero.Name_" + N(hero.id));
        if (heroSkin != null) heroSkin.Sprite = res.Show_HeroSkin(hero.id, hero.skin_active);
        rang = RankOf(shown);
        var lower = rang == 0 ? 0 : RankThresholds[rang - 1];
        max = rang < RankThresholds.Length ? RankThresholds[rang] : RankThresholds[^1];
        if (rank_icon != null) rank_icon.Sprite = res.Check_Rang(rang);
        if (slider_rank != null)
        {
            slider_rank.MinValue = 0;
            slider_rank.MaxValue = Math.Max(1, max - lower);
            slider_rank.Value = rang < RankThresholds.Length ? shown - lower : slider_rank.MaxValue;
        }
        if (booty_t != null) booty_t.Value = rang < RankThresholds.Length ? N(shown) + "/" + N(max) : N(shown);
    }
}
