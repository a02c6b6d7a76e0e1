namespace Quenlore.Economy;

/// <summary>
/// The item shop: three random offers that change every few hours, open after the second rebirth. Its timer runs
/// every few seconds whether the panel is shown or not, but it only ever changes the offers: the panel is shown by
/// the player's press alone. The tree is built by <see cref="ShopItemView"/>.
/// </summary>
public sealed class ShopItemManager : ClickableGenericButton
{
    /// <summary>Seconds between the timer's ticks.</summary>
    public const int TimerSeconds = 3;

    /// <summary>Rebirths after which the item shop opens.</summary>
    public const int RebirthsToOpen = 2;

    public Engine engine = null!;
    public StoreTab store = null!;
    public readonly List<PrefabShopItem> ArrayPrefabShopItem = new();
    public GenericButtonBehaviour ButtonTabShopItem = null!;
    public Label TextCooldown = null!;
    public int cntloop;

    private int secondsToTick;

    public bool isShown => gameObject.activeSelf;

    public static bool IsOpenFor(PlayerDatabase pdb) => pdb.rebirthCounter >= RebirthsToOpen;

    public override void Awake() => engine.Events.Second += OnSecond;

    public override void OnDestroy() => engine.Events.Second -= OnSecond;

    private void OnSecond()
    {
        if (--secondsToTick > 0) return;
        secondsToTick = TimerSeconds;
        updateTimer();
    }

    /// <summary>One tick: a due set is drawn for an open shop, and the countdown moves on.</summary>
    public void updateTimer()
    {
        var pdb = engine.pdb;
        if (pdb == null) return;
        cntloop++;
        if (IsOpenFor(pdb)) RefreshNewItems();
        TextCooldown.text = ShopItemDraw.CountdownText(ShopItemDraw.MinutesLeft(pdb.cooldownRefreshShopItem, Misc.GetCurrentMinutes()), cntloop);
    }

    /// <summary>Draws new offers when due and, if the panel is on screen, shows them; it never opens the panel.</summary>
    public void RefreshNewItems()
    {
        if (!ShopItemDraw.RefreshIfDue(engine.pdb, Misc.GetCurrentMinutes())) return;
        Analytics.CustomEvent("item shop new offers: " + string.Join(", ", engine.pdb.ArrayShopItem.Select(i => i.itemType + " x" + i.quantity)));
        BossManager.SaveGame();
        if (isShown) RefreshRows();
    }

    /// <summary>The item shop button's look: white once the shop is open, greyed before.</summary>
    public void Ctr() => ButtonTabShopItem.gameObject.color = IsOpenFor(engine.pdb) ? Rgba.White : Tuning.colorButtonDisable;

    public void HideTabShopItem() => gameObject.SetActive(false);

    /// <summary>Shows the item shop in place of the other sub-tabs, with its offers.</summary>
    public void RefreshTabShopItem()
    {
        store.HideAllShopTab();
        gameObject.SetActive(true);
        RefreshRows();
        store.optionsSelectStoreTab.SelectOption((int)StoreSubTab.ShopItem - 1);
        TextCooldown.text = ShopItemDraw.CountdownText(ShopItemDraw.MinutesLeft(engine.pdb.cooldownRefreshShopItem, Misc.GetCurrentMinutes()), cntloop);
    }

    private void RefreshRows()
    {
        var items = engine.pdb.ArrayShopItem;
        for (int i = 0; i < ArrayPrefabShopItem.Count; i++) ArrayPrefabShopItem[i].Ctr(i < items.Count ? items[i] : null);
    }

    public void RefreshAffordable()
    {
        foreach (var row in ArrayPrefabShopItem) row.RefreshAffordable();
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonShopItemTab") return;
        var pdb = engine.pdb;
        if (!IsOpenFor(pdb))
        {
            PopupFeatureLocked.sharedPopupFeatureLocked?.ShowPopup("ShopItemLockedText");
            return;
        }
        var settings = SettingsStore.Shared;
        if (settings.GetInt(SettingsKeys.HasUnlockedShopItemManager) == 0)
        {
            Analytics.CustomEvent("hasUnlockedShopItemManager");
            settings.SetInt(SettingsKeys.HasUnlockedShopItemManager, 1);
        }
        RefreshNewItems();
        RefreshTabShopItem();
        SoundManager.playAudio("sfxClick");
    }
}
