namespace Chestlight.Game;

/// <summary>The kinds of reward <c>addReward_event</c> can grant; any other value grants and shows nothing.</summary>
public enum Type_Reward
{
    chest = 0,
    hero = 1,
    cristal = 2,
    power = 3,
    coins = 4,
    skin = 5,
    token = 6,
    multiplier = 7,
    tickets = 8,
    pass = 9,
    promocode = 10,
    statuette = 11,
    token_Equipment = 12,
    details = 13,
    sun = 14,
    randomSkin = 15,
    randomHero = 16,
    credit = 17,
    chromoCredit = 18,
    gadget = 19,
    powerStar = 20,
    heroOrRandom = 21,
    icon = 22,
    title = 23,
}
