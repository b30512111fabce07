using System.Collections;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// Counts power points up on a hero, one point per step, after a 1 s pause. Whatever stops the count-up
/// early (a skip, the view being hidden, quitting) credits the rest at once, so every presented point
/// reaches the hero. A save during the count-up puts the rest into the record and lets the count go on
/// on screen only.
/// </summary>
public sealed class Hero_add_power : Hero_info_panel, ISaveFlusher
{
    /// <summary>The panel whose visibility keeps the count-up going.</summary>
    public GameObject reward_panel = null!;
    public Image icon_hero = null!;
    public int new_orden;
    public int count_power;
    /// <summary>Of <see cref="count_power"/>, the points a save has already put into the record.</summary>
    private int ahead;

    private float step_seconds;
    private Coroutine? routine;

    protected override void OnEnable()
    {
        Event_manager.add_power_event += Show;
        Event_manager.engAddPower_event += EndAddPower;
    }

    protected override void OnDisable()
    {
        Event_manager.add_power_event -= Show;
        Event_manager.engAddPower_event -= EndAddPower;
        EndAddPower();
    }

    public void Show(int new_id, int count)
    {
        EndAddPower();
        id = new_id;
        count_power = count;
        icon_hero.Sprite = ResourcesLoad.instance.Check_Hero_Icon_box(id);
        Show_power(false);
        Show_name(false);
        new_orden = Check_order(false, id);
        step_seconds = count > 0 ? 0.5f / count : 0;
        Invoke(Start_count, 1f);
        Event_manager.new_hero_power_event?.Invoke();
    }

    private void Start_count()
    {
        if (count_power > 0 && reward_panel.ActiveInHierarchy) routine = StartCoroutine(Count());
    }

    private IEnumerator Count()
    {
        while (count_power > 0)
        {
            yield return new WaitForSeconds(step_seconds);
            if (ahead > 0) ahead--;
            else Amounts.Add(ref Save.save.list_hero[new_orden].power, 1);
            count_power--;
            Show_power(false);
            Event_manager.sound_event?.Invoke(30);
        }
        routine = null;
        Credited();
    }

    /// <summary>Ends the count-up now: the points not yet counted go to the hero at once.</summary>
    public void EndAddPower()
    {
        CancelInvoke(Start_count);
        if (routine != null)
        {
            StopCoroutine(routine);
            routine = null;
        }
        if (count_power <= 0) return;
        Amounts.Add(ref Save.save.list_hero[new_orden].power, count_power - ahead);
        count_power = 0;
        ahead = 0;
        Show_power(false);
        Credited();
    }

    // the event at the start comes before the points; what counts them (the roster's level-up badge) hears again
    // once they are all the hero's
    private static void Credited() => Event_manager.new_hero_power_event?.Invoke();

    public void FlushBeforeSave(bool quitting)
    {
        if (quitting)
        {
            EndAddPower();
            return;
        }
        if (count_power <= ahead) return;
        Amounts.Add(ref Save.save.list_hero[new_orden].power, count_power - ahead);
        ahead = count_power;
    }

    protected override int Power_shown(Hero h) => Amounts.Sum(h.power, -ahead);
}
