namespace Chestlight.Game;

/// <summary>
/// The club skin on offer, shared by the main shop and the club shop. Its only truth is the record
/// (<c>skin_club_n</c>, <c>buy_club_skin</c>, <c>dateTime_club_skin</c>): each shop reads it whenever it shows,
/// ticks or sells, so an expiry seen by one shop advances the rotation once and the other sees the result.
/// </summary>
public static class ClubSkinRotation
{
    /// <summary>Club tokens one club skin costs.</summary>
    public const int Price = 2500;

    /// <summary>States 0..2 offer a skin; 3 means all three are bought.</summary>
    public const int AllBought = 3;

    public const int OfferDays = 7;

    /// <summary>Hero and skin of each offering state.</summary>
    private static readonly (int hero, int skin)[] Table = [(15, 7), (6, 9), (46, 4)];

    public static int Count => Table.Length;

    public static (int hero, int skin) Of(int state) => Table[Math.Clamp(state, 0, Table.Length - 1)];

    private static Save_json S => Save.save;

    /// <summary>
    /// Brings the stored rotation into shape and renews it when its week is over; true when the offer changed.
    /// A state outside 0..3 advances once as from state 2; a missing end time starts a week and advances once.
    /// </summary>
    public static bool Check()
    {
        var unusable = S.skin_club_n < 0 || S.skin_club_n > AllBought;
        if (unusable) S.skin_club_n = Table.Length - 1;
        if (!GlobalTime.CheckValidTime(S.dateTime_club_skin)
            || (S.skin_club_n < AllBought && GlobalTime.CheckTime(EndTime).TotalSeconds <= 0))
        {
            Renew();
            return true;
        }
        if (unusable) Advance();
        return unusable;
    }

    public static DateTime EndTime => GlobalTime.ToDateTime(S.dateTime_club_skin);

    /// <summary>A new week of offer, and the next skin (<c>NewClubSkin</c>).</summary>
    public static void Renew()
    {
        S.dateTime_club_skin = GlobalTime.NewTimerDateTimeString(0, 0, OfferDays);
        Advance();
    }

    /// <summary>The next state, wrapping to 0, skipping bought skins; 3 once all three are bought (<c>ShowNewClubSkin</c>).</summary>
    public static void Advance()
    {
        // each round either lands on an unbought skin or finds all bought, so a few rounds always end it
        for (var round = 0; round <= Table.Length; round++)
        {
            S.skin_club_n = S.skin_club_n + 1 > Table.Length - 1 ? 0 : S.skin_club_n + 1;
            if (!S.buy_club_skin[S.skin_club_n]) return;
            var bought = 0;
            for (var i = 0; i < Table.Length; i++)
                if (S.buy_club_skin[i]) bought++;
            if (bought == Table.Length)
            {
                S.skin_club_n = AllBought;
                return;
            }
        }
    }

    /// <summary>The current skin is already the player's (given some other way): it is shown as owned and not sold.</summary>
    public static bool Owned
    {
        get
        {
            if (S.skin_club_n < 0 || S.skin_club_n >= Table.Length) return false;
            var (hero, skin) = Of(S.skin_club_n);
            return Check_Add_Hero.Check_Hero(hero, skin);
        }
    }
}
