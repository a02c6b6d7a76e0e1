using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// Builds the main screen around the battle: the top bar with the counters, the column of buttons at the top left,
/// the skill bar, the tab panels and the bottom tab bar, into the HUD that owns them.
/// </summary>
public static class MainScreen
{
    public const float TopBarHeight = 110f;
    public const float SkillBarY = 1060f;
    public const float TabPanelTop = 1150f;
    public const float TabBarHeight = 150f;

    /// <summary>The bottom tabs in their order on screen, with the caption key each shows.</summary>
    public static readonly (string button, string panel, string captionKey)[] Tabs =
    {
        (ButtonNames.ButtonTabMedal, "TabMedal", "Medal"),
        (ButtonNames.ButtonTabAchievement, "TabAchievement", "Achievement"),
        (ButtonNames.ButtonTabGuardian, "TabGuardian", "Guardian"),
        (ButtonNames.ButtonTabEquipment, "TabEquipment", "Equipment"),
        (ButtonNames.ButtonTabJob, "TabJob", "Job"),
        (ButtonNames.ButtonTabShop, "TabShop", "Shop"),
    };

    /// <summary>
    /// The buttons of the top-left column, top down. The ones that come and go (the loot while medals wait, the
    /// daily gift while it is due, an event's button while it runs) go last, so the buttons always shown never move
    /// under the player's pointer.
    /// </summary>
    public static readonly string[] TopLeftButtons = [.. ButtonNames.TopLeft];

    public static void Build(SceneObject canvas, Engine engine)
    {
        // the screen's objects are the HUD's; its listener object is laid first and draws nothing
        var hud = MainScreenHud.Build(canvas, engine);
        BuildTopBar(canvas, hud);
        BuildTopLeft(canvas, hud, engine);
        Ui.Panel("SkillBarBackdrop", canvas, 0, SkillBarY - CanvasSize.HalfHeight + 10f, CanvasSize.Width, 190, new Rgba(40, 28, 36, 150), 0);
        var skillBar = Ui.Node("HolderSkill", canvas, 0, SkillBarY - CanvasSize.HalfHeight, CanvasSize.Width, 170);
        hud.HolderSkill = skillBar;
        SkillBarView.Build(skillBar, engine);
        BuildTabs(canvas, hud, engine);
        MainScreenButtons.Register(engine);
        MedalTabView.Build(hud.TabPanels[ButtonNames.ButtonTabMedal], engine);
        PopupMedalInfoView.Build(canvas, engine);
        PopupReorderView.Build(canvas, engine);
        PopupFeatureLocked.Build(canvas, engine);
        PopupLanguage.Build(canvas).engine = engine;
        var info = PopupInfoText.Build(canvas, engine);
        PopupOption.Build(canvas, engine, info);
        PopupTolvaStatsView.Build(canvas, engine);
        PopupDailyGiftView.Build(canvas, engine);
        PopupRewardListView.Build(canvas, engine);
        Features.Build(canvas, engine);
        // the cat flies in the battle's sky, so it lives in the world beside the canvas
        if (canvas.parent?.FindChild("World") is { } world) ClickableCat.Build(world, engine);
        SaveNoticeQueue.Build(canvas, engine);
        PopupTutorial.Build(canvas, engine);
        PopupKeysView.Build(canvas, engine);
        ProgressRecorder.Build(canvas, engine);
        hud.popupLoading = BuildLoadingCover(canvas);
    }

    private static void BuildTopBar(SceneObject canvas, MainScreenHud hud)
    {
        var bar = Ui.Node("TopBar", canvas, 0, -CanvasSize.HalfHeight + TopBarHeight / 2f, CanvasSize.Width, TopBarHeight);
        var goldBox = Ui.Panel("GoldBox", bar, -130, 6, 500, 84, new Rgba(30, 20, 40, 170), 42).gameObject;
        Ui.Picture("IconGold", goldBox, UiKit.IconGold, -215, 0, 92, 92);
        hud.TextGold = Ui.Text("TextGold", goldBox, "0", 25, 0, 400, 76, 56, UiKit.Gold, outline: 4);
        var diamondBox = Ui.Panel("DiamondBox", bar, 340, 6, 300, 84, new Rgba(30, 20, 40, 170), 42).gameObject;
        Ui.Picture("IconDiamond", diamondBox, UiKit.IconDiamond, -120, 0, 84, 84);
        hud.TextDiamond = Ui.Text("TextDiamond", diamondBox, "0", 25, 0, 200, 76, 52, UiKit.Diamond, outline: 4);
    }

    private static void BuildTopLeft(SceneObject canvas, MainScreenHud hud, Engine engine)
    {
        var column = Ui.Node("HolderTopLeft", canvas, -470, -CanvasSize.HalfHeight + TopBarHeight + 90f, 120, 900);
        var layout = column.AddComponent(new LayoutGroup(LayoutAxis.Vertical, 14f) { padding = 0 });
        column.size = new Vector2(120, 900);
        layout.centerCross = true;
        // the column hangs from its top edge and shrinks rather than reach down into the skill bar
        column.localPosition = new Vector2(-470, -CanvasSize.HalfHeight + TopBarHeight + 20f + 450f);
        column.AddComponent(new ColumnFit { top = -CanvasSize.HalfHeight + TopBarHeight + 20f, bottom = SkillBarY - CanvasSize.HalfHeight - 130f });
        foreach (var name in TopLeftButtons)
        {
            var b = Ui.Button(name, column, 0, 0, 112, 112, TopLeftColour(name), sprite: TopLeftFrame(name));
            b.tooltipKey = name + " Tooltip";
            Ui.Picture("Icon", b.gameObject, TopLeftIcon(name), 0, -2, 72, 72);
            b.engine = engine;
            hud.TopLeft[name] = b;
        }
        var lootCount = Ui.Panel("LootCount", hud.TopLeft["ButtonGetMedal"].gameObject, 38, -38, 52, 52, UiKit.Red, 26).gameObject;
        hud.TextMedalLootCount = Ui.Text("Text", lootCount, "0", 0, 0, 48, 44, 32, Rgba.White);
    }

    private static Rgba TopLeftColour(string name) => name switch
    {
        "ButtonGetMedal" => UiKit.Orange,
        "ButtonDailyOffer" or "ButtonChristmasEvent" => UiKit.Green,
        "ButtonHalloween" => UiKit.Orange,
        _ => UiKit.Blue,
    };

    private static string TopLeftFrame(string name) => name switch
    {
        "ButtonGetMedal" => UiKit.RoundOrange,
        "ButtonDailyOffer" or "ButtonChristmasEvent" => UiKit.RoundGreen,
        "ButtonHalloween" => UiKit.RoundOrange,
        _ => UiKit.RoundBlue,
    };

    private static string TopLeftIcon(string name) => name switch
    {
        "ButtonGetMedal" => "UI/icon_lootbox",
        "ButtonDailyOffer" => "UI/icon_star",
        "ButtonRebirth" => UiKit.IconToken,
        "ButtonReorder" => "UI/icon_arrow_up",
        "ButtonOption" => "UI/icon_settings",
        "ButtonStats" => "UI/icon_info",
        "ButtonChristmasEvent" => "UI/icon_christmas_event",
        "ButtonHalloween" => "UI/icon_halloween_event",
        _ => "UI/icon_info",
    };

    private static void BuildTabs(SceneObject canvas, MainScreenHud hud, Engine engine)
    {
        float panelHeight = CanvasSize.Height - TabPanelTop - TabBarHeight;
        var panels = Ui.Panel("TabPanels", canvas, 0, TabPanelTop - CanvasSize.HalfHeight + panelHeight / 2f, 1100, panelHeight + 30, UiKit.PanelColour, 0, UiKit.Panel).gameObject;
        panels.raycastTarget = true;
        var bar = Ui.Panel("BottomTabBar", canvas, 0, CanvasSize.HalfHeight - TabBarHeight / 2f, CanvasSize.Width, TabBarHeight, new Rgba(58, 40, 60), 0, UiKit.PanelDark).gameObject;
        bar.raycastTarget = true;
        float w = (float)CanvasSize.Width / Tabs.Length;
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (button, panel, caption) = Tabs[i];
            var panelObject = Ui.Node(panel, panels, 0, 0, CanvasSize.Width, panelHeight);
            panelObject.SetActive(i == 0);
            hud.TabPanels[button] = panelObject;

            var tab = Ui.Button(button, bar, -CanvasSize.HalfWidth + w * (i + 0.5f), -4, w - 4, TabBarHeight - 8, new Rgba(96, 70, 100), sprite: TabSprite(button, false));
            tab.tooltipKey = caption;
            Ui.Text("Caption", tab.gameObject, LanguageManager.GetStringUI(caption), 0, 48, w - 16, 36, 28, Rgba.White, outline: 2.5f)
                .gameObject.AddComponent(new LocalisedText(caption));
            tab.engine = engine;
            hud.TabButtons[button] = tab;
        }
    }

    /// <summary>The picture of a bottom tab in its normal or selected look.</summary>
    public static string TabSprite(string button, bool selected)
    {
        string kind = button["ButtonTab".Length..].ToLowerInvariant();
        return "_/UI/bottomtab/tab_" + kind + (selected ? "_selected" : "");
    }

    private static SceneObject BuildLoadingCover(SceneObject canvas)
    {
        var cover = Ui.Panel("popupLoading", canvas, 0, 0, CanvasSize.Width, CanvasSize.Height, new Rgba(30, 24, 40), 0).gameObject;
        cover.raycastTarget = true;
        Ui.Text("Text", cover, "Quenlore", 0, -80, 900, 160, 110, UiKit.Gold, outline: 5);
        cover.SetActive(false);
        return cover;
    }
}
