using System.Numerics;
using Chestlight.Engine;

namespace Chestlight.Game;

/// <summary>
/// The weight of a chest opening, drawn around the presentation without touching its steps: the burst of light
/// and sparks when the lid flies open, the open chest that stays at the foot of the screen while the items pop
/// out of it one by one, and a puff of sparks for each. It only watches the presentation's state.
/// </summary>
public sealed class RewardMotion : Component
{
    public Add_reward reward = null!;
    /// <summary>The flash that bursts from the chest; plays "Burst".</summary>
    public Animator flash = null!;
    /// <summary>The items' layer, shaken by the burst.</summary>
    public Animator shake = null!;
    /// <summary>The open chest at the foot of the screen and its picture.</summary>
    public GameObject stage = null!;
    public Image stageChest = null!;
    public Animator stageHop = null!;
    public GameObject[] sparks = [];

    /// <summary>Seconds into the chest's "Open" when the lid flies off (the picture turns to the open chest).</summary>
    public const float BurstAt = 0.15f;

    /// <summary>Where the closed chest's mouth is, and the standing chest's, from the middle of the screen.</summary>
    public static readonly Vector2 ChestMouth = new(0, 150), StageMouth = new(0, -590);

    private readonly int[] seenPlays = new int[4];
    private readonly bool[] burstDone = new bool[4];
    private readonly Spark[] state = new Spark[SparkCount];
    private uint seed = 0x2F6B1D35u;

    private struct Spark
    {
        public Vector2 position, velocity;
        public float age, life, spin, size;
    }

    public const int SparkCount = 28;

    /// <summary>The presentation walks a chest and its lid is open: items come out of the chest.</summary>
    public bool ChestWalk => reward.presenting && reward.chest_active && reward.show_item.Count > 0 && reward.show_item[0] == 0
        && reward.item_n >= 1 && !reward.reward[11].ActiveSelf;

    protected override void OnDisable()
    {
        foreach (var s in sparks) s.SetActive(false);
        stage.SetActive(false);
        flash.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        for (var k = 0; k < reward.chest_anima.Length; k++)
        {
            var a = reward.chest_anima[k];
            if (a.PlayCount != seenPlays[k])
            {
                seenPlays[k] = a.PlayCount;
                burstDone[k] = false;
            }
            if (!burstDone[k] && a.CurrentState == "Open" && a.StateTime >= BurstAt && a.GameObject.ActiveInHierarchy)
            {
                burstDone[k] = true;
                Burst();
            }
        }

        var chestShown = false;
        for (var k = 0; k < reward.chest_anima.Length; k++) chestShown |= reward.chest_anima[k].GameObject.ActiveInHierarchy;
        var wanted = ChestWalk && !chestShown;
        if (wanted != stage.ActiveSelf)
        {
            if (wanted) stageChest.Sprite = "Chest/Chest_" + Math.Clamp(reward.chest_n, 0, 3).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Open";
            stage.SetActive(wanted);
        }
        Move(Time.DeltaTime);
    }

    /// <summary>The lid flies off: a flash, a shake of the screen and a fountain of sparks.</summary>
    public void Burst()
    {
        flash.GameObject.SetActive(true);
        flash.Play("Burst");
        shake.Play("Shake");
        for (var i = 0; i < SparkCount; i++)
        {
            var angle = MathF.PI / 2 + (Next() - 0.5f) * 2.6f;
            var speed = 900 + Next() * 1300;
            Emit(i, ChestMouth, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 0.7f + Next() * 0.6f, 0.6f + Next() * 0.9f);
        }
    }

    /// <summary>An item pops out of the standing chest: the chest hops and a few sparks fly up with it.</summary>
    public void ItemOut()
    {
        if (stage.ActiveSelf) stageHop.Play("Hop");
        var emitted = 0;
        for (var i = 0; i < SparkCount && emitted < 9; i++)
        {
            if (sparks[i].ActiveSelf) continue;
            var angle = MathF.PI / 2 + (Next() - 0.5f) * 1.6f;
            Emit(i, StageMouth, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (700 + Next() * 700), 0.5f + Next() * 0.4f, 0.45f + Next() * 0.5f);
            emitted++;
        }
    }

    private void Emit(int i, Vector2 from, Vector2 velocity, float life, float size)
    {
        state[i] = new Spark { position = from, velocity = velocity, life = life, spin = (Next() - 0.5f) * 720, size = size };
        var o = sparks[i];
        o.SetActive(true);
        Place(o, state[i]);
    }

    private void Move(float dt)
    {
        for (var i = 0; i < sparks.Length; i++)
        {
            var o = sparks[i];
            if (!o.ActiveSelf) continue;
            ref var s = ref state[i];
            s.age += dt;
            if (s.age >= s.life)
            {
                o.SetActive(false);
                continue;
            }
            // thrown up and out, falling back, slowed by the air
            s.velocity.Y -= 2600 * dt;
            s.velocity *= MathF.Max(0, 1 - 1.6f * dt);
            s.position += s.velocity * dt;
            Place(o, s);
        }
    }

    private static void Place(GameObject o, in Spark s)
    {
        var left = 1 - s.age / s.life;
        o.AnimOffset = s.position;
        o.AnimScale = new Vector2(s.size * (0.4f + 0.6f * MathF.Min(1, left * 2)));
        o.AnimAlpha = MathF.Min(1, left * 3);
        o.RotationZ = s.spin * s.age;
    }

    /// <summary>A small sequence of its own (never the game's random source, whose draws decide rewards).</summary>
    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) / 16777216f;
    }
}
