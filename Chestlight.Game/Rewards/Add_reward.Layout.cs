using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Add_reward
{
    private const float AmountSize = 130;

    /// <summary>The chest's opening motion: as long as its coins wait before taking its place.</summary>
    public const float ChestOpenSeconds = 0.3f;

    /// <summary>Name of the full-screen area whose tap advances the presentation.</summary>
    public const string TapArea = "tap_area";

    private static readonly string[] ChestKeys = ["Reward.Chest_0", "Reward.Chest_1", "Reward.Chest_2", "Reward.Chest_3"];

    /// <summary>
    /// Builds the reward panel <c>addreward_panel</c>: the 23 presentation objects over a shade and rays, the
    /// counter, the tap area on top of them, and the hero choice above the tap area so its cards take taps.
    /// The component lives on <paramref name="host"/>, which stays enabled for the whole game.
    /// </summary>
    public static Add_reward Create(GameObject panels, GameObject host, Promocode_Excel_List promocodes, int heroCount)
    {
        var c = new Add_reward { promocode = promocodes };
        var panel = PanelFrame.Full(panels, "addreward_panel", null);

        var shade = panel.AddComponent<Image>();
        // light enough that the background's colour for each kind of reward shows through
        shade.Color = Color.FromHex("#1B114740");
        shade.GradientBottom = Color.FromHex("#07081CA0");
        shade.RaycastTarget = false;
        var rays = Ui.Picture(panel, "rays", "Background/Rays");
        rays.Color = Color.White.WithAlpha(0.3f);
        rays.GameObject.Place(Ui.Center, new Vector2(0, 80), new Vector2(1500, 1500));
        rays.GameObject.AddComponent<Animator>().With("Glow", new AnimationClip(4f, loop: true)
            .At(0, scale: 0.95f, alpha: 0.6f).At(2f, scale: 1.06f, alpha: 1).At(4f, scale: 0.95f, alpha: 0.6f));
        rays.GameObject.AddComponent<PlayOnEnable>().state = "Glow";

        // the open chest that stands at the foot of the screen during a walk, under the items that pop out of it
        var motion = panel.AddComponent<RewardMotion>();
        motion.reward = c;
        c.motion = motion;
        Stage(panel, motion);
        var items = Ui.Node(panel, "items");
        motion.shake = items.AddComponent<Animator>().With("Shake", new AnimationClip(0.32f)
            .At(0).At(0.04f, new Vector2(-18, 10)).At(0.08f, new Vector2(16, -12)).At(0.13f, new Vector2(-11, 7))
            .At(0.19f, new Vector2(8, -4)).At(0.25f, new Vector2(-4, 2)).At(0.32f, Vector2.Zero));
        for (var k = 0; k < 4; k++) c.Chest(items, k);
        c.reward[3] = c.Hero_card(items);
        c.reward[4] = c.Item(items, "coins", "Reward.Coins", "Currency/Coins", out c.count_coint_t);
        c.reward[5] = c.Item(items, "cristal", "Reward.Cristal", "Currency/Cristal", out c.count_cristal_t);
        c.reward[6] = c.Item(items, "tickets", "Reward.Tickets", "Currency/Ticket", out c.count_ticket_t);
        c.reward[7] = c.Item(items, "tokenX2", "Reward.Token", "Currency/TokenX2", out c.count_tokenX2_t);
        c.reward[8] = c.Item(items, "multiplier", "Reward.Multiplier", "Reward/Multiplier", out c.count_multi_t);
        c.reward[9] = c.Power_count_up(items, panel);
        c.reward[11] = c.Summary(items);
        c.reward[12] = c.Item(items, "pass", "Reward.Pass", "Reward/Pass", out _);
        c.reward[14] = c.Gadget(items);
        c.reward[15] = c.Statuette(items);
        c.reward[16] = c.Item(items, "details", "Reward.Details", "Currency/Details", out c.count_details_t);
        c.reward[17] = c.Equipment_token(items);
        c.reward[18] = c.Item(items, "sun", "Reward.Sun", "Currency/Sun", out c.count_sun_t);
        c.reward[19] = c.Item(items, "credit", "Reward.Credit", "Currency/Credit", out c.creditText);
        c.reward[20] = c.Item(items, "chromoCredit", "Reward.ChromoCredit", "Currency/ChromoCredit", out c.chromoCreditText);
        c.reward[21] = c.Item(items, "icon", "Reward.Icon", null, out _);
        c.iconPlayerImage = c.reward[21].Find("picture").GetRequired<Image>();
        c.iconPlayerSprite = [Pictures.PlayerIcon(22), Pictures.PlayerIcon(23), Pictures.PlayerIcon(24)];
        c.reward[22] = c.Title_item(items);
        Burst(panel, motion);
        c.Counter(panel);

        var tap = Ui.Node(panel, TapArea);
        var catcher = tap.AddComponent<Image>();
        catcher.Color = Color.Clear;
        // a tap acts at once (a tap inside a block is simply ignored) and makes no click sound; a held press walks
        c.hold = tap.AddComponent<HoldToWalk>();
        c.hold.reward = c;
        c.tapHint = Tap_hint(tap);

        c.reward[10] = c.Hero_choice(panel, heroCount);
        return host.AddComponent(c);
    }

    /// <summary>"Tap to continue" in white on a dark pill, so it reads on every reward colour.</summary>
    private static GameObject Tap_hint(GameObject tap)
    {
        var pill = Ui.Plate(tap, "hint", Theme.Shade, 44, 4, Theme.Outline.WithAlpha(0.6f));
        pill.GameObject.Place(Ui.BottomCenter, new Vector2(0, 64), new Vector2(560, 92), new Vector2(0.5f, 0));
        var hint = Ui.LocalizedLabel(pill.GameObject, "hint_t", "AddReward.Tap", Theme.BodySize);
        hint.GameObject.Stretch(24, 24, 6, 6);
        pill.GameObject.AddComponent<Animator>().With("Pulse", new AnimationClip(1.6f, loop: true)
            .At(0, alpha: 0.7f).At(0.8f, alpha: 1, scale: 1.04f).At(1.6f, alpha: 0.7f));
        pill.GameObject.AddComponent<PlayOnEnable>().state = "Pulse";
        return pill.GameObject;
    }

    /// <summary>
    /// How a presentation object appears: with a pop from half its size, already faintly there, so the screen
    /// is never empty between two items; during a chest walk an item instead flies up out of the open chest.
    /// </summary>
    private GameObject Object(GameObject items, string name, bool fromChest = true)
    {
        var o = Ui.Node(items, name);
        o.SetActive(false);
        var a = o.AddComponent<Animator>().With("Open", new AnimationClip(0.36f)
            .At(0, scale: 0.5f, alpha: 0.35f).At(0.2f, scale: 1.1f, alpha: 1, ease: Ease.OutBack).At(0.36f, scale: 1, ease: Ease.InOut));
        if (!fromChest)
        {
            o.AddComponent<PlayOnEnable>().state = "Open";
            return o;
        }
        var mouth = RewardMotion.StageMouth;
        a.With("FromChest", new AnimationClip(0.42f)
            .At(0, mouth, scale: 0.1f, alpha: 0)
            .At(0.07f, mouth + new Vector2(0, 140), scale: 0.3f, alpha: 1, ease: Ease.Out)
            .At(0.27f, new Vector2(0, 40), scale: 1.1f, ease: Ease.Out)
            .At(0.42f, Vector2.Zero, scale: 1, ease: Ease.InOut));
        o.AddComponent<ItemPop>().motion = motion;
        return o;
    }

    /// <summary>The open chest standing at the foot of the screen, glowing; it drops in and hops as each item leaves it.</summary>
    private static void Stage(GameObject panel, RewardMotion motion)
    {
        var stage = Ui.Node(panel, "stage", Ui.Center, RewardMotion.StageMouth + new Vector2(0, -40), new Vector2(320, 290));
        var glow = Ui.Picture(stage, "glow", "Background/Spot", preserveAspect: false);
        glow.Color = Color.FromHex("#FFE9A0").WithAlpha(0.8f);
        glow.GameObject.Place(Ui.Center, new Vector2(0, 60), new Vector2(620, 520));
        glow.GameObject.AddComponent<Animator>().With("Glow", new AnimationClip(1.4f, loop: true)
            .At(0, scale: 0.92f, alpha: 0.7f).At(0.7f, scale: 1.05f, alpha: 1).At(1.4f, scale: 0.92f, alpha: 0.7f));
        glow.GameObject.AddComponent<PlayOnEnable>().state = "Glow";
        motion.stageChest = Ui.Picture(stage, "chest", null);
        motion.stageHop = motion.stageChest.GameObject.AddComponent<Animator>().With("Hop", new AnimationClip(0.3f)
            .At(0).At(0.06f, new Vector2(0, -8), scaleXY: new Vector2(1.12f, 0.86f), ease: Ease.Out)
            .At(0.16f, new Vector2(0, 22), scaleXY: new Vector2(0.94f, 1.08f), ease: Ease.Out)
            .At(0.3f, Vector2.Zero, ease: Ease.InOut));
        stage.AddComponent<Animator>().With("Open", new AnimationClip(0.26f)
            .At(0, new Vector2(0, 180), scale: 1.25f, alpha: 0).At(0.16f, new Vector2(0, -10), scale: 0.96f, alpha: 1, ease: Ease.In)
            .At(0.26f, Vector2.Zero, scale: 1, ease: Ease.Out));
        stage.AddComponent<PlayOnEnable>();
        stage.SetActive(false);
        motion.stage = stage;
    }

    /// <summary>The flash over the bursting chest and the sparks thrown out of it, over the items.</summary>
    private static void Burst(GameObject panel, RewardMotion motion)
    {
        var fx = Ui.Node(panel, "burst");
        var flash = Ui.Picture(fx, "flash", "Fx/Flash", preserveAspect: false);
        flash.GameObject.Place(Ui.Center, RewardMotion.ChestMouth, new Vector2(900, 900));
        motion.flash = flash.GameObject.AddComponent<Animator>().With("Burst", new AnimationClip(0.55f)
            .At(0, scale: 0.2f, alpha: 1).At(0.1f, scale: 1.1f, alpha: 1, ease: Ease.Out).At(0.55f, scale: 1.9f, alpha: 0, ease: Ease.Out));
        flash.GameObject.SetActive(false);
        motion.sparks = new GameObject[RewardMotion.SparkCount];
        for (var i = 0; i < motion.sparks.Length; i++)
        {
            var spark = Ui.Picture(fx, "spark_" + N(i), i % 3 == 0 ? "Fx/Star" : "Fx/Sparkle");
            spark.Color = i % 3 == 1 ? Color.FromHex("#FFE27A") : Color.White;
            spark.GameObject.Place(Ui.Center, Vector2.Zero, new Vector2(90, 90));
            spark.GameObject.SetActive(false);
            motion.sparks[i] = spark.GameObject;
        }
    }

    /// <summary>
    /// Faint specks of the pictures a moment will need, inside the object shown before it, so they are drawn
    /// and ready when it comes (a picture drawn on first sight would fade in late).
    /// </summary>
    private static void Preload(GameObject o, params string[] sprites)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            var p = Ui.Picture(o, "preload_" + N(i), sprites[i]);
            p.Color = Color.White.WithAlpha(0.01f);
            p.GameObject.Place(Ui.BottomLeft, Vector2.Zero, new Vector2(2, 2));
        }
    }

    private static Text Caption(GameObject o, string? key, float y = 560)
    {
        var t = key == null ? Ui.Label(o, "caption", "", Theme.TitleSize) : Ui.LocalizedLabel(o, "caption", key, Theme.TitleSize);
        t.GameObject.Place(Ui.Center, new Vector2(0, y), new Vector2(1000, 130));
        return t;
    }

    private static Text Amount(GameObject o, float y = -330)
    {
        var t = Ui.Label(o, "amount", "", AmountSize, color: Theme.Yellow);
        t.OutlineWidth = 8;
        t.GameObject.Place(Ui.Center, new Vector2(0, y), new Vector2(900, 170));
        return t;
    }

    /// <summary>A single item: its caption, a big picture and the amount ("+500").</summary>
    private GameObject Item(GameObject items, string name, string captionKey, string? picture, out Text amount)
    {
        var o = Object(items, name);
        Caption(o, captionKey);
        var p = Ui.Picture(o, "picture", picture);
        p.GameObject.Place(Ui.Center, new Vector2(0, 90), new Vector2(560, 560));
        amount = Amount(o);
        return o;
    }

    private void Chest(GameObject items, int kind)
    {
        var o = Object(items, "chest_" + N(kind), fromChest: false);
        Caption(o, ChestKeys[kind]);
        var closed = "Chest/Chest_" + N(kind);
        var p = Ui.Picture(o, "chest", closed);
        p.GameObject.Place(Ui.Center, new Vector2(0, 40), new Vector2(680, 680));
        // waiting for the tap it bobs, and every few seconds something inside rattles it, harder each time
        // (ChestShake adds the matching tilt); the tap shakes it harder still, squashes it, and the lid bursts
        // off at 0.15 s: all within the 0.3 s before the chest's coins take its place
        var anima = p.GameObject.AddComponent<Animator>()
            .With("Idle", new AnimationClip(ChestShake.IdleCycle, loop: true).Sprite(0, closed)
                .At(0, offset: Vector2.Zero).At(0.7f, offset: new Vector2(0, 16)).At(1.4f, offset: Vector2.Zero)
                .At(1.7f, offset: Vector2.Zero, scaleXY: new Vector2(1.03f, 0.97f))
                .At(2.2f, offset: new Vector2(0, 6), scaleXY: new Vector2(1.06f, 0.95f))
                .At(2.4f, offset: Vector2.Zero, ease: Ease.OutBack))
            .With("Open", new AnimationClip(ChestOpenSeconds).FromPose()
                .At(0.03f, new Vector2(-6, 0), scaleXY: new Vector2(1.04f, 0.97f))
                .At(0.06f, new Vector2(9, -3), scaleXY: new Vector2(1.07f, 0.94f))
                .At(0.09f, new Vector2(-13, -6), scaleXY: new Vector2(1.1f, 0.91f))
                .At(0.12f, new Vector2(16, -9), scaleXY: new Vector2(1.13f, 0.88f))
                .At(RewardMotion.BurstAt, new Vector2(0, -14), scaleXY: new Vector2(1.18f, 0.84f), ease: Ease.Out)
                .At(0.22f, new Vector2(0, 26), scaleXY: new Vector2(0.96f, 1.22f), ease: Ease.Out)
                .At(ChestOpenSeconds, Vector2.Zero, scale: 1.12f, ease: Ease.OutBack)
                .Sprite(RewardMotion.BurstAt, closed + "_Open"));
        p.GameObject.AddComponent<ChestShake>().anima = anima;
        // what the opening will show, drawn while the chest waits
        Preload(o, closed + "_Open", "Fx/Flash", "Fx/Sparkle", "Fx/Star");
        p.GameObject.AddComponent<PlayOnEnable>().state = "Idle";
        chest_anima[kind] = anima;
        reward[kind == 3 ? 13 : kind] = o;
    }

    private GameObject Hero_card(GameObject items)
    {
        var o = Object(items, "hero");
        var card = new Add_hero();
        var glow = Ui.Card(o, "rarity", Color.White, 400, blocksClicks: false);
        glow.GameObject.Place(Ui.Center, new Vector2(0, 60), new Vector2(760, 760));
        glow.GameObject.Alpha = 0.45f;
        card.rarity_i = glow;
        var chrome = Ui.Card(o, "chrome", Color.FromHex("#FF6FD8"), 400, blocksClicks: false);
        chrome.GradientBottom = Color.FromHex("#3CE7FF");
        chrome.GameObject.Place(Ui.Center, new Vector2(0, 60), new Vector2(760, 760));
        chrome.GameObject.Alpha = 0.5f;
        chrome.GameObject.AddComponent<Animator>().With("Shine", new AnimationClip(2f, loop: true)
            .At(0, alpha: 0.35f).At(1f, alpha: 0.8f).At(2f, alpha: 0.35f));
        chrome.GameObject.AddComponent<PlayOnEnable>().state = "Shine";
        card.chrome = chrome.GameObject;
        card.heroSkin = Ui.Picture(o, "heroSkin", null);
        card.heroSkin.GameObject.Place(Ui.Center, new Vector2(0, 80), new Vector2(640, 700));
        card.info_t = Caption(o, null, 600);
        card.info_t.Color = Theme.Yellow;
        var plate = Ui.Plate(o, "plate", Theme.TopBar, 44, 5, Theme.CardBorder);
        plate.GameObject.Place(Ui.Center, new Vector2(0, -400), new Vector2(900, 230));
        card.icon = Ui.Picture(plate.GameObject, "icon", null);
        card.icon.GameObject.Place(Ui.MiddleLeft, new Vector2(24, 0), new Vector2(180, 180), new Vector2(0, 0.5f));
        card.name_t = Ui.Label(plate.GameObject, "name_t", "", 70);
        card.name_t.GameObject.Stretch(220, 24, 20, 100);
        card.rarity_t = Ui.Label(plate.GameObject, "rarity_t", "", 46);
        card.rarity_t.GameObject.Stretch(220, 24, 130, 20);
        o.AddComponent(card);
        return o;
    }

    private GameObject Power_count_up(GameObject items, GameObject panel)
    {
        var o = Object(items, "power");
        addPowerAnima = o.GetRequired<Animator>();
        var view = new Hero_add_power { reward_panel = panel };
        Caption(o, "Reward.Power");
        var frame = Ui.Plate(o, "frame", Theme.CardLight, 60, 8, Theme.CardBorder);
        frame.GameObject.Place(Ui.Center, new Vector2(0, 230), new Vector2(500, 500));
        view.icon_hero = Ui.Picture(frame.GameObject, "icon_hero", null);
        view.icon_hero.GameObject.Stretch(20, 20, 20, 20);
        view.name_t = Ui.Label(o, "name_t", "", 70);
        view.name_t.GameObject.Place(Ui.Center, new Vector2(0, -80), new Vector2(900, 100));
        view.slider_power = Ui.Bar(o, "slider_power", Hero_info_panel.NotReadyColor);
        view.slider_power.GameObject.Place(Ui.Center, new Vector2(0, -190), new Vector2(760, 80));
        view.slider_i = view.slider_power.FillRect!.GetRequired<Image>();
        var bolt = Ui.Picture(view.slider_power.GameObject, "power_icon", "Currency/Power");
        bolt.GameObject.Place(Ui.MiddleLeft, new Vector2(-50, 0), new Vector2(110, 110), new Vector2(0, 0.5f));
        view.power_t = Ui.Label(view.slider_power.GameObject, "power_t", "", 50);
        count_power_t = Amount(o, -340);
        o.AddComponent(view);
        return o;
    }

    private GameObject Hero_choice(GameObject panel, int heroCount)
    {
        var o = Ui.Node(panel, "hero_choice");
        o.SetActive(false);
        // taps beside the cards land here and do nothing; the tap hint does not apply here, so it goes while the
        // choice is up; a light veil, so the reward's colours and rays still show
        var back = o.AddComponent<Image>();
        back.Color = Color.FromHex("#0A0A1A30");
        back.GradientBottom = Color.FromHex("#0A0A1A90");
        o.AddComponent<HidesWhileShown>().target = tapHint;
        // a spotlight behind the cards
        var light = Ui.Picture(o, "light", "Background/Spot", preserveAspect: false);
        light.Color = Color.White.WithAlpha(0.5f);
        light.GameObject.Place(Ui.TopCenter, new Vector2(0, -260), new Vector2(1500, 1300));
        o.AddComponent<Animator>().With("Open", new AnimationClip(PanelFrame.OpenSeconds).At(0, alpha: 0).At(PanelFrame.OpenSeconds, alpha: 1, ease: Ease.Out));
        o.AddComponent<PlayOnEnable>();
        var title = Ui.LocalizedLabel(o, "title", "AddReward.ChooseHero", Theme.HeadingSize);
        title.Wrap = true;
        title.GameObject.Place(Ui.TopCenter, new Vector2(0, -120), new Vector2(960, 150));
        var pill = Ui.Plate(o, "points", Theme.TopBar, 40, 5, Theme.CardBorder);
        pill.GameObject.Place(Ui.TopCenter, new Vector2(0, -290), new Vector2(380, 100));
        var bolt = Ui.Picture(pill.GameObject, "power_icon", "Currency/Power");
        bolt.GameObject.Place(Ui.MiddleLeft, new Vector2(10, 0), new Vector2(90, 90), new Vector2(0, 0.5f));
        count_power_add_panel_t = Ui.Label(pill.GameObject, "count_power_add_panel_t", "", 60, color: Theme.Yellow);
        count_power_add_panel_t.GameObject.Stretch(100, 20, 0, 0);

        var area = Ui.Node(o, "list_area");
        area.Stretch(20, 20, 420, 40);
        var view = Ui.Node(area, "hero_list");
        var hit = view.AddComponent<Image>();
        hit.Color = Color.Clear;
        view.AddComponent<RectMask>();
        var mass = view.AddChild("hero_mass");
        mass.AnchorMin = new Vector2(0, 1);
        mass.AnchorMax = new Vector2(1, 1);
        mass.Pivot = new Vector2(0.5f, 1);
        mass.SizeDelta = Vector2.Zero;
        var grid = mass.AddComponent<GridLayoutGroup>();
        grid.Columns = 3;
        grid.CellSize = Hero_info_chose.CardSize;
        grid.Spacing = new Vector2(20, 20);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // room above the first row for the selected hero's tag, which stands over its card's top edge
        grid.Padding = new Padding(0, 0, 30, 30);
        grid.FitToContent = true;
        view.AddComponent<ScrollRect>().Content = mass;
        for (var id = 0; id < heroCount; id++)
        {
            var heroId = id;
            Hero_info_chose.Create(mass, heroId, () => Chose_hero_add_power(heroId));
        }
        hero_mass = mass;
        return o;
    }

    private GameObject Gadget(GameObject items)
    {
        var o = Object(items, "gadget");
        gadgetOrPowerStar_t = Caption(o, null);
        gadgetPowerStar_1_i = Ui.Picture(o, "gadgetPowerStar_1_i", null);
        gadgetPowerStar_1_i.GameObject.Place(Ui.Center, new Vector2(0, 140), new Vector2(520, 520));
        var plate = Ui.Plate(o, "plate", Theme.TopBar, 44, 5, Theme.CardBorder);
        plate.GameObject.Place(Ui.Center, new Vector2(0, -330), new Vector2(900, 240));
        gadgetPowerStar_hero_1_i = Ui.Picture(plate.GameObject, "gadgetPowerStar_hero_1_i", null);
        gadgetPowerStar_hero_1_i.GameObject.Place(Ui.MiddleLeft, new Vector2(24, 0), new Vector2(190, 190), new Vector2(0, 0.5f));
        gadgetPowerStar_2_i = Ui.Picture(gadgetPowerStar_hero_1_i.GameObject, "gadgetPowerStar_2_i", null);
        gadgetPowerStar_2_i.GameObject.Place(Ui.BottomRight, new Vector2(30, -20), new Vector2(96, 96), new Vector2(1, 0));
        hero_name_gadget = Ui.Label(plate.GameObject, "hero_name_gadget", "", 64);
        hero_name_gadget.GameObject.Stretch(240, 150, 20, 20);
        gadgetPowerStar_hero_2_i = Ui.Picture(plate.GameObject, "gadgetPowerStar_hero_2_i", null);
        gadgetPowerStar_hero_2_i.GameObject.Place(Ui.MiddleRight, new Vector2(-24, 0), new Vector2(110, 110), new Vector2(1, 0.5f));
        return o;
    }

    private GameObject Statuette(GameObject items)
    {
        var o = Object(items, "statuette");
        add_statuette_t = Caption(o, null);
        statuette_down = Ui.Picture(o, "statuette_down", statuette_down_gold);
        statuette_down.GameObject.Place(Ui.Center, new Vector2(0, -120), new Vector2(700, 520));
        statuette_up = Ui.Picture(o, "statuette_up", null);
        statuette_up.GameObject.Place(Ui.Center, new Vector2(0, 160), new Vector2(460, 540));
        return o;
    }

    private GameObject Equipment_token(GameObject items)
    {
        var o = Object(items, "token_Equipment");
        name_token_Equipment_0_t = Caption(o, null);
        equipment_toket_0_i = Ui.Picture(o, "equipment_toket_0_i", null);
        equipment_toket_0_i.GameObject.Place(Ui.Center, new Vector2(0, 100), new Vector2(520, 520));
        var plate = Ui.Plate(o, "plate", Theme.TopBar, 44, 5, Theme.CardBorder);
        plate.GameObject.Place(Ui.Center, new Vector2(0, -330), new Vector2(800, 160));
        equipment_toket_1_i = Ui.Picture(plate.GameObject, "equipment_toket_1_i", null);
        equipment_toket_1_i.GameObject.Place(Ui.MiddleLeft, new Vector2(20, 0), new Vector2(130, 130), new Vector2(0, 0.5f));
        name_token_Equipment_1_t = Ui.Label(plate.GameObject, "name_token_Equipment_1_t", "", 56);
        name_token_Equipment_1_t.GameObject.Stretch(160, 20, 10, 10);
        return o;
    }

    private GameObject Title_item(GameObject items)
    {
        var o = Object(items, "title");
        Caption(o, "Reward.Title");
        var banner = Ui.Plate(o, "banner", Theme.Purple, 60, 8, Theme.Yellow);
        banner.GradientBottom = Color.FromHex("#5B2BB8");
        banner.GameObject.Place(Ui.Center, new Vector2(0, 40), new Vector2(940, 300));
        titleText = Ui.Label(banner.GameObject, "titleText", "", 84, color: Theme.Yellow);
        titleText.Wrap = true;
        titleText.GameObject.Stretch(30, 30, 20, 20);
        return o;
    }

    private void Counter(GameObject panel)
    {
        // at the top, clear of the chest that stands at the foot of the screen
        var o = Ui.Plate(panel, "count_item", Theme.TopBar, 60, 5, Theme.CardBorder).GameObject;
        o.Place(Ui.TopLeft, new Vector2(36, -60), new Vector2(440, 130));
        item_coint_i = Ui.Plate(o, "item_coint_i", Theme.Red, 56, 6, Theme.Outline);
        item_coint_i.GameObject.Place(Ui.MiddleLeft, new Vector2(8, 0), new Vector2(114, 114), new Vector2(0, 0.5f));
        item_count_t = Ui.Label(item_coint_i.GameObject, "item_count_t", "0", 64);
        count_t = Ui.Label(o, "count_t", "", 40, TextAnchor.MiddleLeft);
        count_t.GameObject.Stretch(140, 16, 0, 0);
        o.AddComponent<Animator>().With("Open", new AnimationClip(0.25f).At(0, scale: 0.6f, alpha: 0).At(0.25f, scale: 1, alpha: 1, ease: Ease.OutBack));
        o.AddComponent<PlayOnEnable>();
        o.SetActive(false);
        count_item = o;
    }

    private GameObject Summary(GameObject items)
    {
        var o = Object(items, "summary", fromChest: false);
        // the main block stacks its heading, its tiles and the bonus block, each as tall as what it shows, so
        // a hidden part leaves no gap; code places the main block and shows or hides the bonus block
        main_mass = Block(o, "main_mass", "AddReward.Summary");
        main_mass.Place(Ui.TopCenter, new Vector2(0, MainWithBonusY), new Vector2(SummaryWidth, 0));
        bonus_mass = Block(main_mass, "bonus_mass", "AddReward.Bonus");
        var main = main_mass.Find("entries");
        var bonus = bonus_mass.Find("entries");

        Text? Tile(int entry, GameObject grid, string? picture, int label, int heroIcon = -1)
        {
            var t = Ui.Plate(grid, "reward_add_" + N(entry), Theme.CardLight, 26, 4, Theme.CardBorder);
            t.GradientBottom = Theme.Card;
            var p = Ui.Picture(t.GameObject, "icon", picture);
            p.GameObject.Place(Ui.TopCenter, new Vector2(0, -10), new Vector2(112, 112));
            if (heroIcon >= 0)
            {
                icon_hero_end[heroIcon] = p;
                var bolt = Ui.Picture(t.GameObject, "power_icon", "Currency/Power");
                bolt.GameObject.Place(Ui.TopRight, new Vector2(-4, -4), new Vector2(48, 48));
            }
            reward_add[entry] = t.GameObject;
            Text? number = null;
            if (label >= 0)
            {
                number = Ui.Label(t.GameObject, "number", "", 40);
                number.GameObject.Place(Ui.BottomCenter, new Vector2(0, 6), new Vector2(150, 52), new Vector2(0.5f, 0));
                reward_add_t[label] = number;
            }
            return number;
        }

        Tile(0, main, "Currency/Coins", 0);
        Tile(1, main, "Currency/Cristal", 1);
        Tile(2, main, "Currency/Details", 2);
        Tile(3, main, null, -1);
        equipment_token_end_i = reward_add[3].Find("icon").GetRequired<Image>();
        // a chest holds one equipment token at most: its tile says so like every other tile says its number
        Ui.Label(reward_add[3], "number", "1", 40).GameObject.Place(Ui.BottomCenter, new Vector2(0, 6), new Vector2(150, 52), new Vector2(0.5f, 0));
        for (var i = 0; i < 10; i++) Tile(4 + i, main, null, 3 + i, i);
        // skin tokens and a gadget count as bonus items, but the bonus block is only shown for the other bonus
        // kinds: their tiles stand with the main ones, so they are always seen (the gadget chest's main prize)
        Tile(17, main, "Currency/Sun", -1);
        skinToketEnd_t = Ui.Label(reward_add[17], "number", "", 40);
        skinToketEnd_t.GameObject.Place(Ui.BottomCenter, new Vector2(0, 6), new Vector2(150, 52), new Vector2(0.5f, 0));
        Tile(18, main, "Reward/Gadget", -1);
        Tile(14, bonus, "Currency/Cristal", 13);
        Tile(15, bonus, "Currency/TokenX2", 14);
        Tile(16, bonus, "Currency/Ticket", 15);
        for (var i = 0; i < 5; i++) Tile(19 + i, bonus, null, 16 + i, 10 + i);

        // the new hero or skin: its own wider line under the bonus tiles
        var heroLine = Ui.Plate(bonus_mass, "reward_add_24", Theme.CardLight, 30, 4, Theme.Yellow);
        heroLine.GradientBottom = Theme.Card;
        heroLine.GameObject.Place(Ui.TopCenter, Vector2.Zero, new Vector2(700, 130));
        icon_hero_end[15] = Ui.Picture(heroLine.GameObject, "icon", null);
        icon_hero_end[15].GameObject.Place(Ui.MiddleLeft, new Vector2(12, 0), new Vector2(110, 110), new Vector2(0, 0.5f));
        info_add_hero_t = Ui.Label(heroLine.GameObject, "info_add_hero_t", "", 34, TextAnchor.MiddleLeft, Theme.Yellow);
        info_add_hero_t.GameObject.Stretch(140, 20, 10, 70);
        reward_add_t[21] = Ui.Label(heroLine.GameObject, "number", "", 46, TextAnchor.MiddleLeft);
        reward_add_t[21].GameObject.Stretch(140, 20, 56, 10);
        reward_add[24] = heroLine.GameObject;
        return o;
    }

    private const float SummaryWidth = 1020;

    /// <summary>
    /// A block of the summary: a heading over a grid of tiles (six to a row), stacked from the top and as tall
    /// as what is shown in it.
    /// </summary>
    private static GameObject Block(GameObject parent, string name, string titleKey)
    {
        var b = Ui.Node(parent, name, Ui.TopCenter, Vector2.Zero, new Vector2(SummaryWidth, 0));
        var stack = b.AddComponent<VerticalLayoutGroup>();
        stack.FitToContent = true;
        stack.Spacing = 16;
        stack.ChildControlWidth = false;
        stack.ChildAlignment = TextAnchor.UpperCenter;
        var t = Ui.LocalizedLabel(b, "title", titleKey, Theme.HeadingSize, color: Theme.Yellow);
        t.GameObject.Place(Ui.TopCenter, Vector2.Zero, new Vector2(900, 80));
        var entries = Ui.Node(b, "entries", Ui.TopCenter, Vector2.Zero, new Vector2(SummaryWidth, 0));
        var grid = entries.AddComponent<GridLayoutGroup>();
        grid.Columns = 6;
        grid.CellSize = new Vector2(160, 180);
        grid.Spacing = new Vector2(10, 10);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.FitToContent = true;
        return b;
    }
}
