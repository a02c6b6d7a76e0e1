/*
 * Lays out the options popup as scene objects and hands their references to a PopupOption
 * component, which it returns. Build walks down the panel with one running y; each row helper
 * makes a row, fills it with switch, slider or buttons, and stores the parts in the fields, lists
 * and dictionaries of that component. Most texts are created empty: they are returned as labels or
 * registered in captions together with a key. Positions are centres measured from the middle of
 * the parent, with y growing downwards. The finished tree is switched off before it is returned.
 */
using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// Builds the options popup top down as it looks: the title ribbon, one row per setting (its name on the left, a
/// switch of two or three segments on the right, a help button where the setting needs words), the language
/// button, then the rating and board buttons and the version.
/// </summary>
public static class PopupOptionView
{
    public const float PanelWidth = 980f;
    /// <summary>
    /// The column nearly fills this height. Eleven rows run from -683 to 497, the footer starts at
    /// 635 and its buttons end at 793, with the bottom edge at 883. One more row of 118 would push
    /// those buttons to 911, outside the panel, so a new row needs a taller panel or a smaller
    /// pitch.
    /// </summary>
    public const float PanelHeight = 1766f;
    public const float RowWidth = 900f;
    public const float RowHeight = 106f;
    /// <summary>
    /// Distance between row centres; with rows 106 high it leaves a gap of 12.
    /// </summary>
    public const float RowPitch = 118f;
    public const float FirstRowY = -683f;
    public const float SwitchHeight = 84f;
    /// <summary>
    /// Right edge shared by the switches and the wide buttons. A control of width w is centred at
    /// ControlRight - w / 2, which leaves 20 to the row's own edge at 450.
    /// </summary>
    public const float ControlRight = 430f;
    public const float OnOffWidth = 264f;
    public const float WideWidth = 372f;
    public const float LabelLeft = -425f;
    /// <summary>
    /// The name's box ends at -425 + 400 = -25, just left of the help button, which starts at -18.
    /// </summary>
    public const float LabelWidth = 400f;
    public const float LabelSize = 40f;

    /// <summary>The volume rows share their width between the name, the slider and the switch.</summary>
    public const float VolumeLabelWidth = 290f;
    public const float SliderWidth = 210f;
    public const float SliderX = 20f;

    private static readonly Rgba rowColour = new(255, 250, 238);
    private static readonly Rgba trackColour = new(226, 206, 172);
    private static readonly Rgba offColour = new(168, 150, 138);
    /// <summary>
    /// Fully transparent: buttons in this colour show no face of their own, only the icon, caption
    /// or track that goes with them.
    /// </summary>
    private static readonly Rgba clear = new(255, 255, 255, 0);
    private static readonly Rgba subtle = new(150, 110, 80);

    public static PopupOption Build(SceneObject canvas, Engine engine, PopupInfoText info)
    {
        var o = SceneObject.Create("PopupOption", canvas, 0, 0, PanelWidth, PanelHeight);
        o.raycastTarget = true;
        var p = o.AddComponent(new PopupOption { engine = engine });
        o.AddComponent(Ui.Panel());

        var ribbon = Ui.Panel("Ribbon", o, 0, -PanelHeight / 2f + 20f, 640, 136, UiKit.Orange, 40, UiKit.Ribbon).gameObject;
        p.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -8, 480, 84, 60, UiKit.TextLight, outline: 3.5f);
        p.TextTitle.bold = true;
        var close = Ui.Button("ButtonClose", o, PanelWidth / 2f - 70f, -PanelHeight / 2f + 70f, 100, 100, clear, owner: p);
        close.gameObject.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        p.ButtonClose = close.gameObject;

        // Each later row adds the pitch inside its own call, so the order of these statements is
        // the order on screen, and taking one out moves everything below it up by 118.
        float y = FirstRowY;
        p.TextMusic = OnOffRow(o, p, "RowMusic", y, "Music", out p.SelectedMusic);
        p.musicSlider = VolumeRow(p.TextMusic, "SliderMusic", () => AudioLevels.Music, AudioLevels.SetMusic);
        p.TextSFX = OnOffRow(o, p, "RowSFX", y += RowPitch, "SFX", out p.SelectedSFX);
        p.effectsSlider = VolumeRow(p.TextSFX, "SliderSFX", () => AudioLevels.Effects, AudioLevels.SetEffects);
        p.TextParticle = OnOffRow(o, p, "RowParticle", y += RowPitch, "Particle", out p.SelectedParticle);
        // Works only after OnOffRow has set the marker and Marker has filed its look under it. A
        // marker built with withLook: false has no entry here.
        p.particleToggleSwitch = p.markerLooks[p.SelectedParticle];
        p.TextNumber = OnOffRow(o, p, "RowNumber", y += RowPitch, "Number", out p.SelectedNumber);
        p.numberToggleSwitch = p.markerLooks[p.SelectedNumber];
        p.TextOnlineSave = OnOffRow(o, p, "RowOnline", y += RowPitch, "Online", out p.SelectedOnline);
        // The row is found again by the name given one line earlier, so the two strings must
        // change together.
        HelpButton(Row(o, "RowOnline"), info, "ButtonInfoOnlineSave");
        p.TextOffline = OnOffRow(o, p, "RowOffline", y += RowPitch, "Offline", out p.SelectedOffline);
        HelpButton(Row(o, "RowOffline"), info, "ButtonInfoOffline");
        p.TextMedalLevelup = LevelupRow(o, p, y += RowPitch, info);
        p.TextNotation = NotationRow(o, p, y += RowPitch, info);
        LanguageRow(o, p, y += RowPitch);
        p.TextFullscreen = OnOffRow(o, p, "RowFullscreen", y += RowPitch, "Fullscreen", out p.SelectedFullscreen);
        SavesRow(o, p, y += RowPitch);

        // y still holds the last row's centre, 497, so the footer begins at 497 + 118 + 20 = 635.
        BuildFooter(o, p, y + RowPitch + 20f);
        o.SetActive(false);
        return p;
    }

    private static SceneObject Row(SceneObject panel, string name) => panel.FindChild(name)!;

    private static (SceneObject row, Label label) NewRow(SceneObject panel, string name, float y)
    {
        var row = Ui.Panel(name, panel, 0, y, RowWidth, RowHeight, rowColour, 30, UiKit.PanelInset).gameObject;
        var label = Ui.Text("Label", row, "", LabelLeft + LabelWidth / 2f, 0, LabelWidth, RowHeight - 16, LabelSize, UiKit.TextDark, TextAlign.Left);
        return (row, label);
    }

    /// <summary>
    /// Builds a two-way switch: 264 wide, so its halves are 132 each, centred at -66 and 66. The
    /// marker goes out through the parameter because the caller keeps it in a field of its own.
    /// </summary>
    private static Label OnOffRow(SceneObject panel, PopupOption p, string name, float y, string kind, out SceneObject marker)
    {
        var (row, label) = NewRow(panel, name, y);
        var track = Track(row, "Switch", ControlRight - OnOffWidth / 2f, OnOffWidth);
        marker = Marker(track, "Selected" + kind, OnOffWidth / 2f, p, withLook: true);
        // The on and off buttons are added in pairs, so one index means the same row in both
        // lists. The index follows build order: Music, SFX, Particle, Number, Online, Offline,
        // Fullscreen. Moving a row in Build renumbers those after it.
        p.arrayOnButton.Add(Segment(track, kind + "ON", -OnOffWidth / 4f, OnOffWidth / 2f, p));
        p.arrayOffButton.Add(Segment(track, kind + "OFF", OnOffWidth / 4f, OnOffWidth / 2f, p));
        return label;
    }

    // the row's name gives room to a slider between it and the on/off switch
    private static VolumeSlider VolumeRow(Label label, string name, Func<float> read, Action<float, bool> write)
    {
        label.gameObject.size = new Vector2(VolumeLabelWidth, label.gameObject.size.Y);
        // Positions are centres, so narrowing alone would shift the left edge from -425 to -370.
        // Moving the centre to -280 keeps the name aligned with the other rows and ends it at
        // -135.
        label.gameObject.localPosition = new Vector2(LabelLeft + VolumeLabelWidth / 2f, label.gameObject.localPosition.Y);
        return VolumeSlider.Build(label.gameObject.parent!, name, SliderX, SliderWidth, read, write);
    }

    private static Label LevelupRow(SceneObject panel, PopupOption p, float y, PopupInfoText info)
    {
        var (row, label) = NewRow(panel, "RowLevelup", y);
        HelpButton(row, info, "ButtonBulkLevelup");
        // 372 / 3 = 124, which puts the three segments at -124, 0 and 124.
        float segment = WideWidth / 3f;
        var track = Track(row, "Switch", ControlRight - WideWidth / 2f, WideWidth);
        p.SelectedLevelup = Marker(track, "SelectedLevelup", segment, p, withLook: false);
        string[] names = { "Levelup_1", "Levelup_2", "Levelup_3" };
        string[] keys = { "x1", "x5", "MAX" };
        var chosen = new SceneObject[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var caption = Segment(track, names[i], (i - 1) * segment, segment, p);
            var button = caption.gameObject.parent!;
            // A second, light caption on the same spot as the dark one. These go into the
            // selection list in segment order, so an index there is the segment's index.
            var white = Ui.Text("TextSelected", button, "", 0, -2, segment - 12, SwitchHeight - 12, 36, UiKit.TextLight, outline: 2.5f);
            chosen[i] = white.gameObject;
            // Only MAX is a key to be looked up, and both its captions are registered so that they
            // change together. x1 and x5 are written directly and stay as they are.
            if (keys[i] == "MAX")
            {
                p.captions.Add((caption, "MAX"));
                p.captions.Add((white, "MAX"));
            }
            else
            {
                caption.text = white.text = keys[i];
            }
        }
        p.levelupOptionsSelect = track.AddComponent(new OptionsSelect { selections = chosen });
        return label;
    }

    private static Label NotationRow(SceneObject panel, PopupOption p, float y, PopupInfoText info)
    {
        var (row, label) = NewRow(panel, "RowNotation", y);
        HelpButton(row, info, "ButtonInfoNotation");
        var track = Track(row, "Switch", ControlRight - WideWidth / 2f, WideWidth);
        // No on/off look is made, since both halves are equal choices; the marker is green on
        // either.
        p.SelectedNotation = Marker(track, "SelectedNotation", WideWidth / 2f, p, withLook: false);
        // each segment shows a number as that notation writes it
        Segment(track, "NotationON", -WideWidth / 4f, WideWidth / 2f, p).text = NumberText.Format(1.23, 6, scientific: false);
        Segment(track, "NotationOff", WideWidth / 4f, WideWidth / 2f, p).text = NumberText.Format(1.23, 6, scientific: true);
        return label;
    }

    private static void LanguageRow(SceneObject panel, PopupOption p, float y)
    {
        var (row, label) = NewRow(panel, "RowLanguage", y);
        // Two fields differ only in their first letter: textLanguage is the row's name,
        // TextLanguage the short text in the badge on the button.
        p.textLanguage = label;
        const float width = 480f;
        var button = Ui.Button("ButtonLanguage", row, ControlRight - width / 2f, 0, width, 96, UiKit.Blue, owner: p, sprite: UiKit.ButtonBlue).gameObject;
        var badge = Ui.Panel("Badge", button, -width / 2f + 62f, -2, 92, 64, new Rgba(30, 60, 110, 150), 20).gameObject;
        p.TextLanguage = Ui.Text("TextLanguage", badge, "", 0, 0, 84, 56, 34, UiKit.TextLight);
        p.TextLanguage.bold = true;
        string[] names = { "English", "Deutsch", "Bahasa Indonesia" };
        // The names are stacked on one spot, so they are readable only while a single one is
        // active. Their order fixes the index OptionsSelect works with: 0 is English, 2 is Bahasa
        // Indonesia.
        var shown = new SceneObject[names.Length];
        for (int i = 0; i < names.Length; i++)
            shown[i] = Ui.Text("Name " + (i + 1), button, names[i], 30, -2, 300, 70, 36, UiKit.TextLight, outline: 2.5f).gameObject;
        p.languageOptionsSelect = button.AddComponent(new OptionsSelect { selections = shown });
        Ui.Picture("Arrow", button, "UI/icon_arrow_right", width / 2f - 40f, -2, 40, 40);
    }

    // the saves have a pane of their own (the cloud folder, export and import), one press away
    private static void SavesRow(SceneObject panel, PopupOption p, float y)
    {
        var (row, label) = NewRow(panel, "RowSaves", y);
        p.captions.Add((label, "CloudSavesRow"));
        var button = Ui.Button("ButtonSaves", row, ControlRight - WideWidth / 2f, 0, WideWidth, SwitchHeight + 8f, UiKit.Blue, owner: p, sprite: UiKit.ButtonBlue).gameObject;
        var caption = Ui.Text("Text", button, "", -20, -2, WideWidth - 80f, SwitchHeight - 8f, 34, UiKit.TextLight, outline: 2.5f);
        caption.bold = true;
        p.captions.Add((caption, "CloudSavesOpen"));
        Ui.Picture("Arrow", button, "UI/icon_arrow_right", WideWidth / 2f - 36f, -2, 36, 36);
    }

    private static void BuildFooter(SceneObject panel, PopupOption p, float y)
    {
        p.textRateUs = Ui.Text("textRateUs", panel, "", 0, y, 860, 60, 34, subtle);
        p.captions.Add((p.textRateUs, "Rate and review"));
        float buttons = y + 100f;
        // Buttons 280 wide at a spacing of 300 leave gaps of 20 and reach from -440 to 440.
        Footer(panel, p, "ButtonRateUs", -300, buttons, "RATE US", UiKit.ButtonGreen, UiKit.Green, UiKit.IconDiamond);
        Footer(panel, p, "ButtonLeaderboard", 0, buttons, "LEADERBOARD", UiKit.ButtonBlue, UiKit.Blue, null);
        Footer(panel, p, "ButtonAchievement", 300, buttons, "ACHIEVEMENTS", UiKit.ButtonBlue, UiKit.Blue, null);

        p.textVersion = Ui.Text("textVersion", panel, "", PanelWidth / 2f - 140f, PanelHeight / 2f - 60f, 200, 44, 30, subtle, TextAlign.Right);
        // the developer's switch lies over the version text; only developer runs show it
        p.HiddenButton = Ui.Button("HiddenButton", panel, PanelWidth / 2f - 140f, PanelHeight / 2f - 60f, 200, 60, clear, owner: p).gameObject;
        p.HiddenButton.SetActive(false);
    }

    private static void Footer(SceneObject panel, PopupOption p, string name, float x, float y, string key, string sprite, Rgba colour, string? icon)
    {
        var button = Ui.Button(name, panel, x, y, 280, 116, colour, owner: p, sprite: sprite).gameObject;
        // With an icon, which covers -128 to -64, the caption moves right by 26 and narrows to
        // 190; without one it is centred and 250 wide.
        float textX = icon == null ? 0 : 26f;
        var caption = Ui.Text("Text", button, "", textX, -4, icon == null ? 250 : 190, 90, 34, UiKit.TextLight, outline: 2.5f);
        caption.bold = true;
        caption.wrap = false;
        p.captions.Add((caption, key));
        if (icon != null) Ui.Picture("Icon", button, icon, -96, -4, 64, 64);
    }

    private static void HelpButton(SceneObject row, PopupInfoText info, string name)
    {
        // Measured from the wide switch even in on/off rows, so the help buttons form one column
        // at x = 14, clear of the wide switch that begins at 58.
        float x = ControlRight - WideWidth - 44f;
        // Owned by the info popup, unlike the other buttons here, which belong to the options
        // popup.
        var button = Ui.Button(name, row, x, 0, 64, 64, clear, owner: info);
        Ui.Picture("Icon", button.gameObject, "UI/icon_info", 0, 0, 60, 60);
    }

    private static SceneObject Track(SceneObject row, string name, float x, float width) =>
        Ui.Panel(name, row, x, 0, width, SwitchHeight, trackColour, SwitchHeight / 2f).gameObject;

    private static SceneObject Marker(SceneObject track, string name, float segment, PopupOption p, bool withLook)
    {
        // Starts at the track's centre, which is the border between the halves of a two-way
        // switch, and is 8 narrower than a segment. Nothing here moves it onto the chosen one.
        var marker = Ui.Node(name, track, 0, 0, segment - 8, SwitchHeight - 10);
        var on = Ui.Panel("On", marker, 0, 0, segment - 8, SwitchHeight - 10, UiKit.Green, (SwitchHeight - 10) / 2f).gameObject;
        // Recorded before the early return, so markers without a look have their segment width on
        // file too.
        p.segmentWidth[marker] = segment;
        if (!withLook) return marker;
        var off = Ui.Panel("Off", marker, 0, 0, segment - 8, SwitchHeight - 10, offColour, (SwitchHeight - 10) / 2f).gameObject;
        p.markerLooks[marker] = marker.AddComponent(new ToggleSwitchButton { onState = on, offState = off });
        return marker;
    }

    private static Label Segment(SceneObject track, string name, float x, float width, PopupOption p)
    {
        var button = Ui.Button(name, track, x, 0, width, SwitchHeight, clear, owner: p);
        var caption = Ui.Text("Text", button.gameObject, "", 0, -2, width - 12, SwitchHeight - 12, 36, UiKit.TextDark);
        caption.bold = true;
        // The button's name is also the key of its caption, so it must be unique across the popup;
        // a repeated name would replace the earlier caption. Spelling counts: the notation row
        // uses NotationOff, the on/off rows end in OFF.
        p.segmentCaptions[name] = caption;
        return caption;
    }
}
