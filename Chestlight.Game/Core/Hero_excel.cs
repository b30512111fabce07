/*
 * Carries one hero's fixed values from Data/Heroes.json; the table is indexed by id, so id must
 * equal the row's position in Hero_list.
 */
namespace Chestlight.Game;

/// <summary>One row of the hero table.</summary>
public sealed class Hero_excel
{
    public int id;
    public int rarity;
    public int class_n;
    public int statistics_1;
    public int statistics_2;
    public int statistics_3;
    public int statistics_4;
    public int music_win;
    public int music_los;
    public int skin_silver;
    public int skin_gold;
    public int skin_jade;
    public int skin_max;
}
