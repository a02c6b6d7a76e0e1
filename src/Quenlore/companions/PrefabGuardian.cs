/*
 * Fills one guardian tile through ctr and, on a press, hands its guardian to the shared upgrade
 * popup; until ctr has run, presses do nothing.
 */
using System.Globalization;

namespace Quenlore.Companions;

/// <summary>One tile of the guardian grid: the guardian's picture and level; a press opens its upgrade screen.</summary>
public sealed class PrefabGuardian : ClickableGenericButton
{
    public Engine? engine;
    public Image image = null!;
    public Label TextLevel = null!;
    public Guardian? thisGuardian;

    public void ctr(Engine whatEngine, Guardian whatGuardian)
    {
        engine = whatEngine;
        thisGuardian = whatGuardian;
        gameObject.SetActive(true);
        image.sprite = whatGuardian.SpriteName;
        // The text is a snapshot, so ctr must run again after a level change; level 5 of 5 shows
        // the MAX text, level 4 the number.
        TextLevel.text = whatGuardian.level >= whatGuardian.maxLevel
            ? LanguageManager.GetStringUI("MAX")
            : LanguageManager.GetStringUI("Level") + " " + whatGuardian.level.ToString(CultureInfo.InvariantCulture);
    }

    public override void ButtonClick(string what)
    {
        if (thisGuardian == null || engine == null) return;
        PopupGuardian.sharedPopupGuardian?.ShowPopup(thisGuardian);
        SoundManager.playAudio("sfxClick");
    }
}
