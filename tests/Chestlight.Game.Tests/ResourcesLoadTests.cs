/*
 * Checks the lookups of ResourcesLoad and the naming of reward kinds: what an unknown id falls
 * back to, that a picture is loaded once, that a new hero is independent of its template, and how
 * a reward's name becomes its kind. Each test that uses ResourcesLoad creates a GameHarness before
 * reading the shared instance.
 */
namespace Chestlight.Game.Tests;

public class ResourcesLoadTests
{
    [Fact]
    public void Queries_fall_back_to_hero_0_and_skin_0_as_documented()
    {
        using var game = new GameHarness();
        var r = ResourcesLoad.instance;
        var n = r.CountFullHero();
        Assert.Equal(66, n);
        // Ids run from 0 to n - 1, so n is the first unknown one and gives hero 0's own object.
        Assert.Same(r.ShowHeroInfo(0), r.ShowHeroInfo(n));
        Assert.Equal(Enumerable.Range(0, n).Count(i => r.ShowHeroInfo(i).rarity == 6), r.Count_Rarity_Hero(6));
        // A skin past the maximum keeps the hero and falls back to skin 0; an unknown hero, next,
        // falls back to hero 0.
        Assert.Equal(Pictures.HeroSkin(3, 0), r.Show_HeroSkin(3, r.Check_Skin_max(3) + 5));
        Assert.Equal(Pictures.HeroSkin(0, 0), r.Show_HeroSkin(n + 1, 0));
        Assert.Equal(r.ShowMiniIconHero(0), r.ShowMiniIconHero(n));
    }

    [Fact]
    public void Pictures_load_once_and_stay_cached()
    {
        using var game = new GameHarness();
        var r = ResourcesLoad.instance;
        // Compared as a difference, because starting the game may already have loaded pictures.
        var before = r.PictureLoads;
        Assert.Equal("Gadget/Gadget_2_12", r.Check_Icon_Gadget(12, second: true));
        Assert.Equal(before + 1, r.PictureLoads);
        Assert.Equal("Gadget/Gadget_2_12", r.Check_Icon_Gadget(12, second: true));
        Assert.Equal(before + 1, r.PictureLoads);
        Assert.Equal("PowerStar/PowerStar_1_12", r.Check_Icon_PowerStar(12, second: false));
        Assert.Equal("Icon/Icon_37", r.Check_Hero_Icon_box(12));
        Assert.Equal("Icon/Icon_103", r.ShowHeroIconMaster(12));
    }

    [Fact]
    public void A_fresh_copy_of_a_hero_shares_nothing_with_its_template()
    {
        using var game = new GameHarness();
        var r = ResourcesLoad.instance;
        var copy = r.NewHero(4);
        // Changes the lists inside the copy, since a copy that shared them would change the
        // template too.
        copy.skin_open!.Add(2);
        copy.statistics![0] = -1;
        Assert.Equal([0], r.ShowHeroInfo(4).skin_open!);
        Assert.NotEqual(-1, r.ShowHeroInfo(4).statistics![0]);
        Assert.Equal((4, 1), (copy.id, copy.power_lv));
    }

    [Theory]
    [InlineData("chest", Type_Reward.chest)]
    [InlineData("CHEST", Type_Reward.chest)]
    [InlineData("token_equipment", Type_Reward.token_Equipment)]
    [InlineData("nothing", (Type_Reward)(-1))]
    public void Road_rows_name_their_reward_kind_without_regard_to_case(string name, Type_Reward kind)
    {
        // An unknown name gives -1 instead of an exception, so callers have to expect a kind
        // outside the named ones.
        Assert.Equal(kind, new Reward_Excel { reward_type = name }.Kind);
    }
}
