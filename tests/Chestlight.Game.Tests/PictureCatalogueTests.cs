/*
 * Collects the picture names held by the scene's Image components and checks them against the set
 * built by Pictures.All. The first test finds panel openers by reflection, then grants a spread of
 * rewards and taps through each presentation; the second visits hero details, skins and equipment;
 * the third reads icon names from the mastery data. Collect gathers names into a dictionary that
 * is passed along and filled step by step, so it has to run after each change of screen, before
 * the next one replaces the pictures. A missing name is reported with the path where it was first
 * seen.
 */
using System.Reflection;
using Chestlight.Engine;

namespace Chestlight.Game.Tests;

/// <summary>
/// Every picture the game puts on screen has to be one the art library is asked to draw: the scene is walked
/// with every panel opened and a spread of rewards presented, and each picture name found must be in the catalogue.
/// </summary>
public class PictureCatalogueTests
{
    /// <summary>Picture name to the path of the first object that showed it.</summary>
    private static void Collect(Scene scene, Dictionary<string, string> seen)
    {
        void Walk(GameObject o, string path)
        {
            // There is no check of ActiveSelf here, so images on hidden objects are collected too;
            // an Image with a null Sprite is skipped. TryAdd keeps the first path when several
            // objects show the same picture.
            foreach (var c in o.Components)
                if (c is Image { Sprite: { } name }) seen.TryAdd(name, path);
            foreach (var child in o.Children) Walk(child, path + "/" + child.Name);
        }
        foreach (var root in scene.Roots) Walk(root, root.Name);
    }

    /// <summary>
    /// Finds the ways to open a panel by name: static Action fields starting with "open_" that have
    /// a subscriber, and public parameterless void methods starting with "Open" declared on
    /// Panel_Manager itself. A new opener that follows these patterns is covered without editing
    /// the test, while one that takes a parameter has to be visited by hand.
    /// </summary>
    private static IEnumerable<Action> Openers(Panel_Manager nav)
    {
        foreach (var f in typeof(Event_manager).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.FieldType == typeof(Action) && f.Name.StartsWith("open_", StringComparison.Ordinal) && f.GetValue(null) is Action raise)
                yield return raise;
        foreach (var m in typeof(Panel_Manager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            if (m.Name.StartsWith("Open", StringComparison.Ordinal) && m.GetParameters().Length == 0 && m.ReturnType == typeof(void))
                yield return () => m.Invoke(nav, null);
    }

    /// <summary>Taps through a presentation until it closes, picking the first owned hero when asked to choose.</summary>
    private static void Present(RewardPlay play, Dictionary<string, string> seen)
    {
        // Remembers the close counter so the loop can tell that this presentation ended, whatever
        // earlier ones added to it. The limit of 60 taps turns a presentation that hangs into a
        // failed assertion instead of an endless loop.
        var closes = play.Closes;
        for (var tap = 0; tap < 60 && play.Closes == closes; tap++)
        {
            play.Game.Advance(1.2);
            // Collects before tapping, since the tap may move on to the next step and take this
            // step's pictures away.
            Collect(play.Game.Scene, seen);
            // While heroes are offered, a tap on the panel doesn't move things on, so a card has
            // to be clicked.
            if (play.Host.IsActive("addreward_panel/hero_choice"))
                play.Game.Click($"addreward_panel/hero_choice/hero_{RewardPlay.S.list_hero[0].id}");
            else if (play.PanelOpen) play.TapPanel();
        }
        Assert.True(play.Closes > closes, "the presentation never closed");
    }

    [Fact]
    public void Every_picture_shown_on_any_panel_or_in_any_reward_is_in_the_catalogue()
    {
        // The fixed seed makes the draws repeatable, so a missing picture found in one run can be
        // found again.
        using var play = new RewardPlay(new SeededRandom(2024));
        var res = ResourcesLoad.instance;
        // Holds the result of Check_Skin_max for each hero, with the hero's id as the index; the
        // catalogue is built from it.
        var skins = Enumerable.Range(0, res.CountFullHero()).Select(res.Check_Skin_max).ToList();
        var catalogue = Pictures.All(skins).ToHashSet(StringComparer.Ordinal);
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        Collect(play.Game.Scene, seen);

        // ToList finishes the reflection search before the first panel opens, so the list of
        // openers can't change along the way.
        foreach (var open in Openers(play.Nav).ToList())
        {
            open();
            play.Game.Advance(0.5);
            Collect(play.Game.Scene, seen);
            // Goes back to the main panel so that the next opener starts from the same place as
            // the one before.
            Event_manager.open_main_panel_event!.Invoke();
            play.Game.Advance(0.3);
        }

        // A second owned hero gives the power reward more than one card to offer.
        RewardPlay.Own(3);
        // enough tokens for a small chest, so a slot turns ready when the first reward closes
        RewardPlay.S.tokens_count = 100;
        (Type_Reward kind, int count, int extra)[] rewards =
        [
            (Type_Reward.chest, 0, 0), (Type_Reward.chest, 1, 0), (Type_Reward.chest, 2, 0), (Type_Reward.chest, 3, 0),
            (Type_Reward.coins, 300, 0), (Type_Reward.cristal, 20, 0), (Type_Reward.tickets, 5, 0), (Type_Reward.token, 200, 0),
            (Type_Reward.multiplier, 10, 0), (Type_Reward.pass, 1, 0), (Type_Reward.details, 12, 0), (Type_Reward.sun, 6, 0),
            (Type_Reward.credit, 40, 0), (Type_Reward.chromoCredit, 15, 0), (Type_Reward.token_Equipment, 1, 0),
            (Type_Reward.hero, 5, 0), (Type_Reward.power, 30, 0), (Type_Reward.gadget, 3, 0), (Type_Reward.icon, 2, 0),
            (Type_Reward.title, 1, 0), (Type_Reward.statuette, 3, 0),
        ];
        foreach (var (kind, count, extra) in rewards)
        {
            play.Grant(kind, count, extra);
            Present(play, seen);
        }
        // Looks once more after the last presentation has closed, to catch what the closed rewards
        // left changed on the screens behind.
        Collect(play.Game.Scene, seen);

        var missing = seen.Where(kv => !catalogue.Contains(kv.Key)).Select(kv => $"{kv.Key} (at {kv.Value})").ToList();
        Assert.True(missing.Count == 0, "not in the catalogue: " + string.Join(", ", missing));
        // the walk did reach the panels, the chest animation and the hero art
        Assert.Contains("Chest/Chest_2_Open", seen.Keys);
        // These checks guard against an empty success: a walk that reached nothing would also have
        // nothing missing.
        Assert.Contains("Ui/ChestSlot_Ok", seen.Keys);
        Assert.Contains(seen.Keys, n => n.StartsWith("Hero_skin/", StringComparison.Ordinal));
        Assert.Contains(seen.Keys, n => n.StartsWith("Rank/", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_picture_of_the_hero_details_the_skin_choice_and_the_equipment_is_in_the_catalogue()
    {
        using var game = new GameHarness();
        game.FirstStart();
        var res = ResourcesLoad.instance;
        var catalogue = Pictures.All(Enumerable.Range(0, res.CountFullHero()).Select(res.Check_Skin_max).ToList()).ToHashSet(StringComparer.Ordinal);
        var s = Save.save;
        // Hero 3 is given a high level, open skins and owned equipment so that the screens have
        // more picture variants to show; the list of expected names at the end relies on these
        // values.
        var h = RewardPlay.Own(3);
        (h.power_lv, h.equipment_0_active, h.equipment_1_active) = (11, 2, 5);
        h.skin_open = [0, 1, 5, 11];
        h.equipment = [0, 1, 2, 3, 3];
        (s.add_hero_gadget[3], s.add_hero_gadget_2[3], s.add_hero_starPower_2[3]) = (true, true, true);
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        // Hero 3 was made owned above, while 65, the last id, was not, so the details are walked
        // for both cases.
        foreach (var id in new[] { 3, 65 })
        {
            game.OpenDetails(id);
            Collect(game.Scene, seen);
            if (id == 3)
            {
                game.Click("hero_info_panel/choseSkin_b");
                Collect(game.Scene, seen);
                // Returns to the hero details, because the slots clicked next are on that screen.
                game.Host.PressBack();
            }
            foreach (var slot in new[] { 0, 1, 2 })
            {
                game.Click("hero_info_panel/slot_" + slot);
                Collect(game.Scene, seen);
                game.Host.PressBack();
            }
        }
        game.OpenEquipment(3, 1);
        game.Click("equipment_panel/powerStar_0");
        Collect(game.Scene, seen);

        var missing = seen.Where(kv => !catalogue.Contains(kv.Key)).Select(kv => $"{kv.Key} (at {kv.Value})").ToList();
        Assert.True(missing.Count == 0, "not in the catalogue: " + string.Join(", ", missing));
        foreach (var name in new[] { Pictures.ChromoFrame, Pictures.RarityFrame, Pictures.HeroSkin(3, 11), Pictures.Gear(3, 3), Pictures.EmptyPowerStar, Pictures.StatIcon(3) })
            Assert.Contains(name, seen.Keys);
    }

    private sealed class MasteryStep
    {
        /// <summary>
        /// Created blank rather than left null, so the test can read iconSprite from all three
        /// without a null check.
        /// </summary>
        public RewardInfo reward = new(), rewardRare = new(), rewardChromo = new();
    }

    private sealed class MasteryList
    {
        /// <summary>
        /// Starts empty, so a load that fills nothing is caught by the NotEmpty assertion rather
        /// than by a null reference.
        /// </summary>
        public List<MasteryStep> rewardMaster = [];
    }

    [Fact]
    public void Every_picture_the_mastery_reward_list_names_is_in_the_catalogue()
    {
        var list = DataTable.Load<MasteryList>(DirectoryAssets.BesideProgram(), RewardInfo.AssetPath);
        // With an empty skin list, the icons have to be found among the pictures that don't depend
        // on hero skins.
        var catalogue = Pictures.All([]).ToHashSet(StringComparer.Ordinal);
        var icons = list.rewardMaster.SelectMany(m => new[] { m.reward, m.rewardRare, m.rewardChromo }).Select(r => r.iconSprite).Distinct().ToList();
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Contains(icon, catalogue));
    }
}
