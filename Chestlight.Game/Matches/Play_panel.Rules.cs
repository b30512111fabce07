namespace Chestlight.Game;

public sealed partial class Play_panel
{
    // The rules of one game. A game's trophy change depends only on the event and the outcome, never on the
    // hero. The draws come in a fixed order: the game's own, then club tokens, star points, tokens, the star
    // token. Nothing here allocates.

    /// <summary>Plays one game of the batch's event and records it.</summary>
    public void Game()
    {
        switch (eventN)
        {
            case 7:
                Сollision_2();
                break;
            case 10:
                Robo();
                break;
            case 11:
                BigGame();
                break;
            case 12:
                Сollision();
                break;
            default:
                var r = Draw(0, 101);
                if (r <= 70 - 5 * win_count) Win();
                else Los();
                break;
        }
    }

    /// <summary>Ten places: the top six win.</summary>
    public void Сollision()
    {
        var r = Draw(0, 1001);
        if (r <= 182) AddReward(true, 10, 0);
        else if (r <= 346) AddReward(true, 8, 0);
        else if (r <= 471) AddReward(true, 7, 0);
        else if (r <= 618) AddReward(true, 6, 0);
        else if (r <= 727) AddReward(true, 3, 0);
        else if (r <= 818) AddReward(true, 1, 0);
        else if (r <= 891) AddReward(false, 0, 0);
        else if (r <= 946) AddReward(false, -2, 0);
        else AddReward(false, -3, 0);
    }

    /// <summary>Five places: the top two win.</summary>
    public void Сollision_2()
    {
        var r = Draw(0, 101);
        if (r <= 40) AddReward(true, 9, 0);
        else if (r <= 68) AddReward(true, 7, 0);
        else if (r <= 86) AddReward(false, 0, 0);
        else if (r <= 95) AddReward(false, -5, 0);
        else AddReward(false, -6, 0);
    }

    /// <summary>A timed game for tokens only: a win brings 13, a loss fewer the later it comes.</summary>
    public void Robo()
    {
        var r = Draw(0, 1001);
        if (r <= 333) AddReward(true, 0, 13);
        else if (r <= 600) AddReward(false, 0, 10);
        else if (r <= 800) AddReward(false, 0, 6);
        else if (r <= 933) AddReward(false, 0, 3);
        else AddReward(false, 0, 1);
    }

    /// <summary>A timed game that is always won, for tokens only.</summary>
    public void BigGame()
    {
        var r = Draw(0, 1001);
        var token = r <= 200 ? 13 : r <= 467 ? 10 : r <= 800 ? 5 : r <= 933 ? 3 : 1;
        AddReward(true, 0, token);
    }

    public void Win()
    {
        if (club) token_club = Amounts.Sum(token_club, Draw(3, 5));
        AddReward(true, 8, 0);
    }

    public void Los()
    {
        if (los_count >= 3)
        {
            win_count = 0;
            los_count = 0;
        }
        if (club) token_club = Amounts.Sum(token_club, Draw(1, 3));
        AddReward(false, LossBooty(eventN), 0);
    }

    /// <summary>Trophies a standard event takes for a loss (event 1 like the other small ones).</summary>
    public static int LossBooty(int eventN) => eventN switch
    {
        3 or 4 => -4,
        5 or 6 => -5,
        8 => -6,
        9 => -7,
        _ => -1,
    };

    /// <summary>Records a game: streaks, star points, tokens, the star token, the trophy change, and the game's end.</summary>
    public void AddReward(bool win, int booty, int token)
    {
        var s = Save.save;
        var tokensBefore = token_count;
        if (win)
        {
            win_count_result++;
            win_count++;
            if (Draw(0, 101) <= 5)
            {
                Amounts.Add(ref s.star_count, 100);
                star_count = Amounts.Sum(star_count, 100);
            }
            if (token == 0) AddToken(6, 10);
        }
        else
        {
            los_count_result++;
            los_count++;
        }
        if (token >= 2) AddToken(token, token + 1);

        var starToken = Draw(0, 2);
        Amounts.Add(ref s.tokens_star_count, starToken);
        token_star_count = Amounts.Sum(token_star_count, starToken);
        for (var i = 0; i < 1000 && s.tokens_star_count > 9; i++)
        {
            s.tokens_star_count -= 10;
            Amounts.Add(ref s.chest_2_count, 1);
        }
        booty_count = Amounts.Sum(booty_count, booty);
        Keep(win, booty, token_count - tokensBefore);
        Event_manager.end_game_event?.Invoke(win);
    }

    /// <summary>Earns a draw of tokens from [min, max); token doublers double as many of them as they cover.</summary>
    public void AddToken(int min, int max)
    {
        var s = Save.save;
        var n = Draw(min, max);
        int earned;
        if (s.token_x2_count > 0)
        {
            if (s.token_x2_count < n)
            {
                earned = n + s.token_x2_count;
                s.token_x2_count = 0;
            }
            else
            {
                s.token_x2_count -= n;
                earned = 2 * n;
            }
        }
        else
        {
            earned = n;
        }
        Amounts.Add(ref s.tokens_count, earned);
        Amounts.Add(ref s.pass_count, earned);
        s.game_count = Amounts.Sum(s.game_count, -earned);
        if (s.game_count < 1) s.game_count = 1000000;
        token_count = Amounts.Sum(token_count, earned);
    }

    private int Draw(int min, int max) => Services.Random.Range(min, max);
}
