namespace Chestlight.Game;

/// <summary>
/// The on-screen keyboard's letter pages, one pair (lower case, capitals) per language index. Letters are in
/// alphabetical order so every script reads the same way on the game's wide keys. Chinese and Korean have
/// no case: their two pages hold common name characters and syllables; Hebrew's second page holds the
/// final forms and the marks used in names.
/// </summary>
public static class KeyboardLayouts
{
    private const string Latin = "a b c d e f g h i j k l m n o p q r s t u v w x y z";

    private static readonly string[] LowerText =
    [
        Latin,
        "a b c d e f g h i j k l m n ñ o p q r s t u v w x y z á é í ó ú ü",
        Latin + " à è é ì ò ù",
        Latin + " à â ç é è ê ë î ï ô ù û",
        Latin + " ä ö ü ß",
        "а б в г д е ё ж з и й к л м н о п р с т у ф х ц ч ш щ ъ ы ь э ю я",
        Latin + " á à â ã ç é ê í ó ô õ ú",
        "王 李 張 劉 陳 楊 黃 趙 吳 周 徐 孫 馬 朱 胡 郭 何 林 羅 高 明 華 偉 芳 娜 敏 靜 麗 強 磊 軍 洋 勇 艷 傑 濤 超 婷 雪 龍",
        "王 李 张 刘 陈 杨 黄 赵 吴 周 徐 孙 马 朱 胡 郭 何 林 罗 高 明 华 伟 芳 娜 敏 静 丽 强 磊 军 洋 勇 艳 杰 涛 超 婷 雪 龙",
        "김 이 박 최 정 강 조 윤 장 임 한 오 서 신 권 황 안 송 류 전 홍 고 문 양 손 배 백 허 유 남 심 노 하 곽 성 차 주 우 구 민",
        "a ą b c ć d e ę f g h i j k l ł m n ń o ó p q r s ś t u v w x y z ź ż",
        Latin + " é ë ï ö",
        "a b c ç d e f g ğ h ı i j k l m n o ö p q r s ş t u ü v w x y z",
        "א ב ג ד ה ו ז ח ט י כ ך ל מ ם נ ן ס ע פ ף צ ץ ק ר ש ת",
    ];

    /// <summary>Second pages that are not the capitals of the first (scripts without case, and Turkish's dotted I).</summary>
    private static readonly Dictionary<int, string> CapsText = new()
    {
        [7] = "小 大 天 星 月 雲 風 雨 山 海 金 玉 春 秋 紅 藍 白 黑 心 光 新 文 東 南 西 北 中 飛 虎 貓 狗 鳥 魚 花 草 神 火 水 木 石",
        [8] = "小 大 天 星 月 云 风 雨 山 海 金 玉 春 秋 红 蓝 白 黑 心 光 新 文 东 南 西 北 中 飞 虎 猫 狗 鸟 鱼 花 草 神 火 水 木 石",
        [9] = "지 수 현 준 연 영 호 은 혜 미 아 진 경 희 숙 재 원 태 동 상 석 철 용 훈 승 예 다 나 라 소 별 빛 솔 봄 여 름 가 을 겨 울",
        [12] = "A B C Ç D E F G Ğ H I İ J K L M N O Ö P Q R S Ş T U Ü V W X Y Z",
        [13] = "ך ם ן ף ץ ׳ ״ ־",
    };

    public static readonly IReadOnlyList<IReadOnlyList<string>> Lower = LowerText.Select(Keys).ToArray();

    public static readonly IReadOnlyList<IReadOnlyList<string>> Caps = Enumerable.Range(0, LowerText.Length)
        .Select(i => CapsText.TryGetValue(i, out var t) ? Keys(t) : Lower[i].Select(k => k.ToUpperInvariant()).ToArray())
        .ToArray();

    /// <summary>The symbols page, row by row; the last row also holds the key back to the letters.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> Symbols =
    [
        Keys("1 2 3 4 5 6 7 8"),
        Keys("9 0 - _ . , ! ?"),
        Keys("@ # & * + = ( )"),
        Keys(": ; ' \" / ~ ^ %"),
        Keys("$ € £ ¥ « »"),
    ];

    /// <summary>Label of the caps key on the first and on the second page of each layout.</summary>
    public static (string lower, string caps) CapsKey(int layout) => layout switch
    {
        5 => ("АБВ", "абв"),
        7 or 8 or 9 or 13 => ("1/2", "2/2"),
        _ => ("ABC", "abc"),
    };

    /// <summary>Label of the key that leaves the symbols page for the letters of a layout.</summary>
    public static string LettersKey(int layout) => layout switch
    {
        5 => "абв",
        7 or 8 => "中文",
        9 => "가나다",
        13 => "אבג",
        _ => "abc",
    };

    /// <summary>Whether a layout's letters read from right to left (Hebrew), so its keys run from the right.</summary>
    public static bool ReadsRightToLeft(int layout) => layout == 13;

    /// <summary>Splits a page into rows of at most <paramref name="most"/> keys, as even as they can be.</summary>
    public static IEnumerable<IReadOnlyList<string>> Rows(IReadOnlyList<string> keys, int most)
    {
        if (keys.Count == 0) yield break;
        var rows = (keys.Count + most - 1) / most;
        var per = (keys.Count + rows - 1) / rows;
        for (var i = 0; i < keys.Count; i += per) yield return keys.Skip(i).Take(per).ToArray();
    }

    private static string[] Keys(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
