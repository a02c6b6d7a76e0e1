namespace Quenlore.UI;

/// <summary>The shared look: colours and the UI kit's picture names, so every screen draws from one palette.</summary>
public static class UiKit
{
    public static readonly Rgba PanelColour = new(250, 244, 228);
    public static readonly Rgba PanelEdge = new(120, 84, 52);
    public static readonly Rgba BarColour = new(58, 44, 70);
    public static readonly Rgba RowColour = new(255, 251, 240);
    public static readonly Rgba TextDark = new(74, 52, 38);
    public static readonly Rgba TextLight = Rgba.White;
    public static readonly Rgba Gold = new(255, 206, 64);
    public static readonly Rgba Diamond = new(110, 210, 255);
    public static readonly Rgba Green = new(96, 190, 80);
    public static readonly Rgba Blue = new(80, 150, 230);
    public static readonly Rgba Orange = new(245, 150, 50);
    public static readonly Rgba Red = new(225, 80, 70);
    public static readonly Rgba Grey = new(150, 150, 150);

    // light enough that a locked caption still reads (contrast above 4.5:1 on the dark tab bar), dim enough to say "not yet"
    /// <summary>The greyed look of a button whose feature is locked or unaffordable.</summary>
    public static readonly Rgba ButtonDisabled = new(165, 165, 175, 255);

    public const string IconGold = "UI/ui_gold";
    public const string IconDiamond = "UI/ui_diamond";
    public const string IconToken = "UI/ui_token";
    public const string ButtonGreen = "UI/button_green";
    public const string ButtonBlue = "UI/button_blue";
    public const string ButtonOrange = "UI/button_orange";
    public const string ButtonGrey = "UI/button_grey";
    public const string RoundBlue = "UI/button_round_blue";
    public const string RoundGreen = "UI/button_round_green";
    public const string RoundOrange = "UI/button_round_orange";
    public const string RoundGrey = "UI/button_round_grey";
    public const string Panel = "UI/panel";
    public const string PanelDark = "UI/panel_dark";
    public const string PanelInset = "UI/panel_inset";
    public const string Ribbon = "UI/ribbon";

    /// <summary>The coloured button picture and its pressed and disabled looks.</summary>
    public static string Disabled(string button) => button + "_disabled";
}
