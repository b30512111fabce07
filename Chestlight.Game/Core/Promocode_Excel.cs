namespace Chestlight.Game;

/// <summary>One promo code with its validity window (spreadsheet day serials) and what it grants.</summary>
public sealed class Promocode_Excel
{
    public string code = "";
    public string date_start = "";
    public string date_end = "";
    public int coint;
    public int cristal;
    public int token;
    public int ticket;
    public int skinToken;
}
