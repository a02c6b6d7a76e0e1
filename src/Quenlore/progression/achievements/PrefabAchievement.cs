namespace Quenlore.Progression;

/// <summary>One badge of the achievement tab: bright once its achievement cleared, grey before. A press shows its details.</summary>
public sealed class PrefabAchievement : ClickableGenericButton
{
    public static readonly Rgba ClearedTint = Rgba.White;
    public static readonly Rgba OpenTint = new(80, 80, 80, 166);

    public Engine engine = null!;
    public Image image = null!;
    public enumAchievement typeAchievement;
    public Achievement? thisAchievement;

    /// <summary>Shows the badge and finds its record once.</summary>
    public void Ctr()
    {
        gameObject.SetActive(true);
        gameObject.localScale = System.Numerics.Vector2.One;
        thisAchievement ??= engine.pdb.getAchievement(typeAchievement);
        image.sprite = thisAchievement?.SpriteName ?? Achievement.SpriteFor(typeAchievement);
        RefreshImage();
    }

    public void RefreshImage() => image.color = thisAchievement is { cleared: true } ? ClearedTint : OpenTint;

    /// <summary>The record was replaced (a load): the badge looks its achievement up again.</summary>
    public void Forget() => thisAchievement = null;

    public override void ButtonClick(string what)
    {
        if (thisAchievement == null || engine.TherePopup) return;
        PopupAchievement.sharedPopupAchievement?.ShowPopup(thisAchievement);
        SoundManager.playAudio("sfxClick");
    }
}
