using System.Globalization;
using Chestlight.Engine;

namespace Chestlight.Game;

public sealed partial class Shop_panel
{
    /// <summary>One hero-or-skin offer of the shop, paid in sunflakes; <see cref="skin"/> 0 or less offers the hero itself.</summary>
    public sealed class BuySkin
    {
        public int id;
        public int skin;
        public int price;
        /// <summary>Cover shown once the player owns the offer.</summary>
        public GameObject blockObject = null!;
        /// <summary>Shown while the player can pay for it.</summary>
        public GameObject buyOkObject = null!;
        public Text nameText = null!, priceText = null!, timerText = null!;
        public Image icon = null!;
        /// <summary>End of the offer's countdown.</summary>
        public DateTime dateTime;

        /// <summary>Whether the offer is the hero itself rather than one of its skins.</summary>
        public bool IsHero => skin <= 0;

        public void Init(ILocalization? texts)
        {
            icon.Sprite = ResourcesLoad.instance.Show_HeroSkin(id, IsHero ? 0 : skin);
            priceText.Value = price.ToString(CultureInfo.InvariantCulture);
            Localization(texts);
        }

        public void Localization(ILocalization? texts)
        {
            var key = IsHero
                ? string.Format(CultureInfo.InvariantCulture, "Hero.Name_{0}", id)
                : string.Format(CultureInfo.InvariantCulture, "Hero.SkinName_{0}_{1}", id, skin);
            nameText.Value = texts?.Get(key) ?? key;
        }

        /// <summary>Whether the player has it already (the hero, or the hero with this skin).</summary>
        public bool Owned => Check_Add_Hero.Check_Hero(id, IsHero ? 0 : skin);
    }
}
