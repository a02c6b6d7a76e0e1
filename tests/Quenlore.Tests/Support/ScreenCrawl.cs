using Quenlore;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Platform;
using Quenlore.Companions;
using Quenlore.Economy;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.UI;

namespace Quenlore.Tests.Support;

/// <summary>
/// Walks the screens of a running game as a curious player would: every bottom tab, and from each tab every button
/// it shows, pressed one at a time (the popup it opens is looked at, then closed); a few popups have buttons of their
/// own that lead further (sub-pages, help texts), pressed the same way. After each step <see cref="TextFit"/> checks
/// every label on screen.
/// </summary>
internal sealed class ScreenCrawl
{
    // seconds for a popup's opening tween and any fill-in to settle
    private const double SettleSeconds = 0.4;

    // buttons inside a popup that lead to another page or a help text, never to a purchase or a reset
    private static readonly string[] FollowInPopups =
    {
        "ButtonLanguage", "ButtonInfoOnlineSave", "ButtonBulkLevelup", "ButtonInfoOffline", "ButtonInfoNotation",
        "ToggleSkill", "ToggleStatus", "ButtonTabRebirth", "ButtonTabInstantRebirth", "ButtonInfoInstantRebirth",
        "ButtonProgress", "ButtonSquadInfo", "ButtonRefineMenu", "ButtonReroll", "ButtonEquipmentInfo",
        "ButtonCostume", "ButtonHelp", "ButtonInfo", "ButtonInfoHalloween", "ButtonCheckReward",
        "ButtonSaves", "ButtonLeaderboard", "ButtonAchievement", "ButtonRateUs",
    };

    private readonly GameFixture game;
    private readonly SceneObject canvas;
    private readonly Dictionary<(string, string), string> misfits = new();

    public ScreenCrawl(GameFixture game)
    {
        this.game = game;
        canvas = game.Host.Scene.Find("Canvas") ?? throw new InvalidOperationException("no canvas");
    }

    /// <summary>The screens looked at, in order.</summary>
    public List<string> Visited { get; } = new();

    /// <summary>The kinds of popup that were open at some look.</summary>
    public HashSet<Type> PopupsSeen { get; } = new();

    /// <summary>Each label that did not fit, once, with the first screen it was seen on.</summary>
    public IEnumerable<string> Misfits => misfits.Select(m => $"{m.Value}: {m.Key.Item2}");

    /// <summary>Every text key the screens looked up during the walk, with the first screen that did.</summary>
    public Dictionary<string, string> KeysAsked { get; } = new(StringComparer.Ordinal);

    private string current = "start";

    public void Run()
    {
        LanguageManager.KeyAsked = key => KeysAsked.TryAdd(key, current);
        try
        {
            Walk();
        }
        finally
        {
            LanguageManager.KeyAsked = null;
        }
    }

    private void Walk()
    {
        Look("start");
        CloseAll();
        Look("main screen");
        foreach (var (button, _, caption) in MainScreen.Tabs)
        {
            OpenTab(button);
            Look("tab " + caption);
            LookAtTooltips("tab " + caption);
            foreach (var b in Buttons())
            {
                string name = b.gameObject.name;
                if (b.gameObject.isDestroyed || !b.gameObject.activeInHierarchy || IsTabButton(name)) continue;
                Press(b);
                string screen = $"tab {caption} → {name}";
                Look(screen);
                if (GameServices.Current.Popups.Top is { } popup) FollowInside(popup, screen);
                CloseAll();
                OpenTab(button);
            }
        }
        OpenOffTheTabs();
    }

    // the popups no tab button leads to at once: they open on a moment of the game (a return, a key, a reward)
    private void OpenOffTheTabs()
    {
        // back after ten hours away
        Open("offline income", () =>
        {
            game.Pdb.last_played_time = Misc.GetCurrentMinutes() - 600;
            game.Engine.countingOffline();
        });
        game.Host.TapKey(KeyCode.F1);
        Open("keys overlay", () => { });
        Open<PopupDailyGift>("daily gift", p => p.ShowPopup());
        // a summon needs guardians still to find and the tokens to pay
        var owned = game.Pdb.ArrayGuardian;
        if (owned.Count >= Guardian.maxGuardian) owned.RemoveRange(owned.Count - 3, 3);
        game.Pdb.playerRebirthToken = game.Pdb.getCostSummonGuardian() * 2;
        Open<PopupSummon>("summon", p => p.ShowPopup());
        Open<PopupCraftingChoice>("crafting choice", p => p.ShowPopup());
        Open<PopupEquipmentInventory>("equipment inventory", p => p.ShowPopup());
        Open<PopupRollMoreMedals>("more medals", p => p.ShowPopup());
        Open<PopupMedalSquad>("medal squads", p => p.ShowPopup());
        Open<PopupGetDiamond>("diamonds", p => p.ShowPopup("DiamondWatchReward", 20));
        Open<PopupGetDiamond>("thanks for rating", p => p.ShowPopup("ThanksReview", 50));
        Open<PopupFeatureLocked>("locked by stage", p => p.ShowPopup(125));
        foreach (var key in new[] { "AchievementLockedText", "GuardianLockedText", "ReorderLockedText", "ShopItemLockedText", "Edit Team Locked" })
            Open<PopupFeatureLocked>("locked: " + key, p => p.ShowPopup(key));
        var lines = Quenlore.Events.ChristmasCatalogue.Rewards
            .Select(r => new objectReward(r.Amount, r.Image, r.NameKey)).ToList();
        Open<PopupRewardList>("reward list", p => p.ShowPopup("CLAIM REWARD", lines));
        // a saved game arriving from the cloud folder or an import, once newer and once older than this one
        foreach (int hours in new[] { 5, -5 })
        {
            var incoming = Quenlore.Fixtures.LateGameRecord.Build();
            incoming.playerCurrentStage = 11_234;
            incoming.last_played_time = game.Pdb.last_played_time + hours * 60;
            Open<Quenlore.Services.PopupCloudOffer>($"cloud offer ({hours:+0;-0} hours)", p => p.ShowPopup(new Quenlore.Services.CloudOffer(incoming, game.Pdb, "import")));
        }
        foreach (var step in TutorialSteps.All)
            Open<PopupTutorial>("tutorial " + step.Key, p => p.ShowPopup(step.Key));
    }

    private void Open<T>(string screen, Action<T> show) where T : PopupBase
    {
        var found = new List<T>();
        canvas.GetComponentsInChildren(found);
        if (found.Count == 0) throw new InvalidOperationException("no " + typeof(T).Name + " on the screen");
        Open(screen, () => show(found[0]));
    }

    private void Open(string screen, Action show)
    {
        show();
        game.Host.RunSeconds(SettleSeconds);
        Look(screen);
        if (GameServices.Current.Popups.Top is { } popup) FollowInside(popup, screen);
        CloseAll();
    }

    // each button's hover text, in the bubble as it would show it
    private void LookAtTooltips(string screen)
    {
        var bubbles = new List<TooltipComponent>();
        canvas.GetComponentsInChildren(bubbles);
        if (bubbles.Count == 0) return;
        var bubble = bubbles[0];
        foreach (var key in Buttons().Select(b => b.tooltipKey).Where(k => k.Length > 0).Distinct())
        {
            bubble.ShowTextTooltip(LanguageManager.GetStringUI(key), false);
            foreach (var m in TextFit.Check(bubble.gameObject))
                misfits.TryAdd((m.Path, m.ToString()), $"{screen}, tooltip {key}");
        }
        bubble.HideTextTooltip();
        game.Host.RunFrames(TooltipComponent.HideFrames + 1);
    }

    private void FollowInside(PopupBase popup, string screen)
    {
        foreach (var b in Buttons(popup.gameObject))
        {
            string name = b.gameObject.name;
            if (!FollowInPopups.Contains(name) || b.gameObject.isDestroyed || !b.gameObject.activeInHierarchy) continue;
            Press(b);
            Look(screen + " → " + name);
            // a help text opened over the popup closes again; the popup's own pages stay
            while (GameServices.Current.Popups.Top is { } top && top != popup)
            {
                top.HidePopup();
                game.Host.RunSeconds(SettleSeconds);
            }
        }
    }

    private void OpenTab(string button)
    {
        var engine = game.Engine;
        if (engine.TabPanels.TryGetValue(button, out var panel) && panel.activeSelf) return;
        Press(engine.TabButtons[button]);
    }

    private static bool IsTabButton(string name) => name.StartsWith("ButtonTab", StringComparison.Ordinal) && MainScreen.Tabs.Any(t => t.button == name);

    private List<GenericButtonBehaviour> Buttons(SceneObject? under = null)
    {
        var all = new List<GenericButtonBehaviour>();
        (under ?? canvas).GetComponentsInChildren(all);
        return all.Where(b => b.gameObject.activeInHierarchy && b.buttonActive).ToList();
    }

    private void Press(GenericButtonBehaviour b)
    {
        b.Fire();
        // a press ends with the button's release, which frees the main screen's press lock
        Engine.ReleaseAnyButton();
        game.Host.RunSeconds(SettleSeconds);
    }

    private void CloseAll()
    {
        for (int guard = 0; guard < 10 && GameServices.Current.Popups.Top is { } top; guard++)
        {
            top.HidePopup();
            game.Host.RunSeconds(SettleSeconds);
        }
    }

    private void Look(string screen)
    {
        Visited.Add(screen);
        current = screen;
        var open = new List<PopupBase>();
        canvas.GetComponentsInChildren(open);
        foreach (var p in open)
            if (p.gameObject.activeInHierarchy) PopupsSeen.Add(p.GetType());
        foreach (var m in TextFit.Check(canvas))
            misfits.TryAdd((m.Path, m.ToString()), screen);
    }
}
