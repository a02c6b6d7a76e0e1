/*
 * Shows one reward of the christmas event and lets the player claim it or read its help text.
 * Build creates the row for a reward number, and Ctr fills it from the catalogue and the manager's
 * claim state, so Ctr has to run before the row is shown. Presses on the picture and on the claim
 * button both arrive in ButtonClick, and a successful claim calls Ctr again to swap the button for
 * the check mark.
 */
using System.Globalization;

namespace Quenlore.Events;

/// <summary>One row of the reward check: the reward's picture (press for help), its text and its claim button.</summary>
public sealed class PrefabRewardChristmasEvent : ClickableGenericButton
{
    public const float Width = 840f;
    public const float Height = 100f;

    public ChristmasManager manager = null!;
    public PopupCheckReward owner = null!;
    public Image ImageItem = null!;
    public Label TextInfo = null!;
    public SceneObject ButtonClaim = null!;
    public GenericButtonBehaviour ButtonClaimButt = null!;
    public Label TextClaim = null!;
    public SceneObject ImageClaimed = null!;

    /// <summary>The reward's number, 1 to 12.</summary>
    public int thisIndex;

    public static PrefabRewardChristmasEvent Build(SceneObject parent, ChristmasManager manager, PopupCheckReward owner, int index)
    {
        // The index must have a catalogue entry, since a null reward would throw as soon as its
        // picture is read.
        var reward = ChristmasCatalogue.Get(index)!;
        var o = Ui.Panel("PrefabRewardChristmasEvent " + index, parent, 0, 0, Width, Height, UiKit.RowColour, 24, UiKit.PanelInset).gameObject;
        var row = new PrefabRewardChristmasEvent { manager = manager, owner = owner, thisIndex = index };
        var icon = SceneObject.Create("ImageItem", o, -Width / 2f + 60, 0, 84, 84);
        row.ImageItem = icon.AddComponent(new Image(reward.Image) { preserveAspect = true });
        icon.AddComponent(new GenericButtonBehaviour { clickable = row });
        row.TextInfo = Ui.Text("TextInfo", o, "", -40, 0, 520, Height - 12, 34, UiKit.TextDark, TextAlign.Left);
        var claim = Ui.Button("ButtonClaim", o, Width / 2f - 120, 0, 200, 76, UiKit.Green, "", owner: row, sprite: UiKit.ButtonGreen);
        row.ButtonClaim = claim.gameObject;
        row.ButtonClaimButt = claim;
        row.TextClaim = Ui.Text("Text", claim.gameObject, "", 0, -3, 176, 60, 36, Rgba.White, outline: 2.5f);
        // Sits on the same centre as the claim button, and Ctr keeps exactly one of the two
        // active.
        row.ImageClaimed = Ui.Picture("ImageClaimed", o, "UI/icon_check", Width / 2f - 120, 0, 72, 72).gameObject;
        o.AddComponent(row);
        return row;
    }

    public void Ctr()
    {
        var reward = ChristmasCatalogue.Get(thisIndex)!;
        TextClaim.text = LanguageManager.GetStringUI("Claim");
        // The name comes first, then a smaller second line in which "xxx" becomes the number of
        // kinds needed, for example 12.
        TextInfo.text = reward.Prefix + LanguageManager.GetStringUI(reward.NameKey) + "\n<size=26>"
            + LanguageManager.GetStringUI("ProduceToys").Replace("xxx", reward.KindsNeeded.ToString(CultureInfo.InvariantCulture)) + "</size>";
        bool claimed = manager.GetHasClaimReward(thisIndex) != 0;
        ButtonClaim.SetActive(!claimed);
        ImageClaimed.SetActive(claimed);
        // The claim button is hidden by now, so its colour and active flag no longer matter.
        if (claimed) return;
        bool open = manager.CanClaim(thisIndex);
        ButtonClaim.color = open ? Rgba.White : UiKit.ButtonDisabled;
        ButtonClaimButt.buttonActive = open;
    }

    /// <summary>
    /// The case labels repeat the object names given in Build, so rename both together or the press
    /// does nothing.
    /// </summary>
    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClaim":
                var lines = manager.ClaimReward(thisIndex);
                // Null means nothing was claimed, and the row stays as it was, without a sound.
                if (lines == null) return;
                SoundManager.playAudio("sfxStar");
                // An empty list still counts as a successful claim: only the reward popup is
                // skipped, while the sound and the refresh still happen.
                if (lines.Count > 0) PopupRewardList.sharedPopupRewardList?.ShowPopup("CLAIM REWARD", lines);
                Ctr();
                break;
            case "ImageItem":
                var reward = ChristmasCatalogue.Get(thisIndex)!;
                PopupInfoText.sharedPopupInfoText?.ShowPopup(reward.Image, reward.NameKey, reward.HelpText);
                SoundManager.playAudio("sfxClick");
                break;
        }
    }
}
