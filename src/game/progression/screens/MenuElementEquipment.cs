using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>One item of the equipment loadout list: its name, rarity colour, price or lock, and its skill-effect star.</summary>
public sealed class MenuElementEquipment : MenuElement
{
    /// <summary>Whether the item can be equipped, bought or only won from chests.</summary>
    public enum States
    {
        Unlocked = 0,
        LockedCurrency = 1,
        LockedChest = 2,
    }

    public Label? costText;
    public Label? hiddenText;

    /// <summary>The entry's new-item badge, lit until the item has been tapped.</summary>
    public NotiIconWithCatalogItem? notiIcon;
    public SceneObject? hiddenHierarchy;
    public SceneObject? visibleHierarchy;
    public Image? m_starIcon;
    public Image? m_specialIcon;
    public ItemRarities rarity;
    public States state;

    /// <summary>The frame that takes the rarity's colour, the item's picture and the price's currency icon.</summary>
    public Graphic? rarityFrame;
    public Image? kindIcon;
    public Image? costIcon;

    /// <summary>The picture of each category, in category order.</summary>
    public string[] categoryIcons = [];
    public string gemSprite = "ui/gem",
        coinSprite = "ui/coin";

    /// <summary>The category the entry belongs to.</summary>
    public EquipmentTypes category;

    /// <summary>Makes the card's display fighter, which wears the entry's item (or stands on its podium).</summary>
    public SpawnObjectOnCreate? modelSpawner;

    /// <summary>Where a podium entry's podium stands, under the display fighter's feet.</summary>
    public Transform? podiumParent;

    /// <summary>Turns the display fighter so a back item shows.</summary>
    public Transform? modelTurn;

    public override bool IsUnlocked() => state == States.Unlocked;

    public override bool CanBePurchased() => state == States.LockedCurrency;

    /// <summary>The rarity colours of the screen's palette, by rarity; the settings asset's when empty.</summary>
    public Colour[] rarityColours = [];

    public override Colour GetDefaultFgColor() =>
        (int)rarity < rarityColours.Length
            ? rarityColours[(int)rarity]
            : Global.GetRarityColour(rarity);

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    static ItemRarities RarityOf(string itemClass) =>
        itemClass.ToLowerInvariant() switch
        {
            "rare" => ItemRarities.Rare,
            "legendary" => ItemRarities.Legendary,
            "mythic" => ItemRarities.Mythic,
            "special" => ItemRarities.Special,
            _ => ItemRarities.Common,
        };

    public void Populate(
        SelectionMenu screen,
        int position,
        EquipmentTypes type,
        UnlockableBase unlockable,
        NotiIconWithChildren? categoryBadge = null
    )
    {
        category = type;
        if (position == 0)
        {
            int cut = unlockable.id.IndexOf('_');
            shopItemInfo = new ShopItemInfo(
                unlockable.id,
                cut >= 0 ? unlockable.id[(cut + 1)..] : unlockable.id,
                "common",
                "False",
                "Gems",
                0,
                "",
                "",
                ""
            );
        }
        else
        {
            shopItemInfo = ShopItems.Instance.GetShopItemInfo(unlockable.id);
            if (shopItemInfo is null)
            {
                Log.Error("No playfab item for item: " + unlockable.id);
                return;
            }
            notiIcon?.Init(categoryBadge, unlockable.id);
        }
        parentMenu = screen;
        listIndex = position;
        if (nameText is not null)
            nameText.Text = GUIUtils.GetTermTranslation(shopItemInfo.itemID + "_DISPLAYNAME");
        rarity = RarityOf(shopItemInfo.itemClass);
        gemCost = shopItemInfo.currency == "Gems" ? shopItemInfo.currencyAmount : 0;
        coinCost = shopItemInfo.currency == "Coins" ? shopItemInfo.currencyAmount : 0;
        if (costText is not null)
            costText.Text = Math.Max(gemCost, coinCost).ToString(CultureInfo.InvariantCulture);
        if (costIcon is not null)
            costIcon.Sprite = gemCost > 0 ? gemSprite : coinSprite;
        if (rarityFrame is not null)
            rarityFrame.Colour = GetDefaultFgColor();
        if (kindIcon is not null)
        {
            if ((int)type < categoryIcons.Length)
                kindIcon.Sprite = categoryIcons[(int)type];
            if (type == EquipmentTypes.COLOR && position < Global.settings.colours.Count)
                kindIcon.Colour = Global.settings.colours[position].innerColour;
        }
        m_starIcon?.Owner.SetActive(ProgressionLinks.HasSkillEffect(shopItemInfo.itemID));
        m_specialIcon?.Owner.SetActive(rarity == ItemRarities.Special);
        ShowModel(type, position, unlockable);
        RefreshState();
        SetSelected(false);
        SetEquipped(false);
    }

    /// <summary>The look the card's fighter wears: the item alone on the player's own colour.</summary>
    static Equipment Wearing(EquipmentTypes type, int position)
    {
        int colour = SelectionMenuEquipment.Instance?.equippedColor ?? 0;
        var plain = new Equipment(colour, 0, 0, 0, 0, 0);
        switch (type)
        {
            case EquipmentTypes.COLOR:
                return plain with { colour = position };
            case EquipmentTypes.WEAPON:
                return plain with { weapon = position };
            case EquipmentTypes.HAT:
                return plain with { hat = position };
            case EquipmentTypes.FACE:
                return plain with { face = position };
            case EquipmentTypes.TAIL:
                return plain with { tail = position };
            case EquipmentTypes.PACK when position < PackItemStats.packStatsShop.Length:
                var pack = PackItemStats.packStatsShop[position];
                return plain with
                {
                    hat = Global.GetIndexOfItemWithId(EquipmentTypes.HAT, pack.hat, false),
                    face = Global.GetIndexOfItemWithId(EquipmentTypes.FACE, pack.face, false),
                    tail = Global.GetIndexOfItemWithId(EquipmentTypes.TAIL, pack.tail, false),
                };
            default:
                return plain;
        }
    }

    /// <summary>Back items face away from the viewer: their cards show the fighter from behind and aside.</summary>
    const float BackViewYaw = 35;
    const float FrontViewYaw = 180;

    void ShowModel(EquipmentTypes type, int position, UnlockableBase unlockable)
    {
        if (modelSpawner?.GetSpawnedObjectOrSpawnIfNotYetSpawned() is not { } fighter)
            return;
        if (fighter.GetComponentInChildren<Fighters.ArtContainer>(true) is { } art)
            Presentation.LookDresser.Dress(art, Wearing(type, position));
        if (modelTurn is not null)
            modelTurn.LocalEulerAngles = new System.Numerics.Vector3(
                0,
                type == EquipmentTypes.TAIL ? BackViewYaw : FrontViewYaw,
                0
            );
        if (podiumParent is null)
            return;
        foreach (var child in podiumParent.Children.ToArray())
            child.Owner.Destroy();
        if (
            type == EquipmentTypes.PODIUM
            && unlockable is UnlockableTemplate { template.Length: > 0 } podium
        )
            Templates.Create(podium.template, podiumParent);
    }

    /// <summary>Adds the entry's item to the inventory, refreshes it and selects it (the screen's own purchases go through the shop).</summary>
    public void SetPurchased()
    {
        if (shopItemInfo is null)
            return;
        Inventory.AddItem(shopItemInfo);
        RefreshState();
        OnSelected();
    }

    public void RefreshState()
    {
        if (shopItemInfo is null)
            return;
        string id = shopItemInfo.itemID;
        if (id.StartsWith("PODIUM", StringComparison.Ordinal))
        {
            state =
                listIndex != 0 && Inventory.GetItem(id) is null
                    ? States.LockedCurrency
                    : States.Unlocked;
            costText?.Owner.SetActive(false);
        }
        else
        {
            state =
                listIndex == 0 || Inventory.GetItem(id) is not null ? States.Unlocked
                : gemCost != 0 || coinCost != 0 ? States.LockedCurrency
                : States.LockedChest;
            costText?.Owner.SetActive(state == States.LockedCurrency);
        }
        costIcon?.Owner.SetActive(costText?.Owner.ActiveSelf ?? false);
        hiddenHierarchy?.SetActive(false);
        visibleHierarchy?.SetActive(true);
        lockedIcon?.Owner.SetActive(state != States.Unlocked);
        SortList();
    }

    /// <summary>An unlocked entry moves before the first locked one, so owned and free items come first.</summary>
    public void SortList()
    {
        if (!IsUnlocked() || Transform.Parent is not { } parent)
            return;
        foreach (var child in parent.Children)
        {
            var other = child.Owner.GetComponent<MenuElementEquipment>();
            if (other is null || other == this || other.IsDestroyed)
                continue;
            if (!other.IsUnlocked())
            {
                if (child.SiblingIndex < Transform.SiblingIndex)
                    Transform.SiblingIndex = child.SiblingIndex;
                return;
            }
        }
    }

    public override void SetSelected(bool isSelected)
    {
        base.SetSelected(isSelected);
        var colour = isSelected ? textColorSelected : GetDefaultFgColor();
        if (costText is not null)
            costText.Colour = colour;
        if (m_starIcon is not null)
            m_starIcon.Colour = colour;
        if (m_specialIcon is not null)
            m_specialIcon.Colour = colour;
    }
}
