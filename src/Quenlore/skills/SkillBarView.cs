namespace Quenlore.Skills;

/// <summary>
/// Builds the six skill buttons of the bar under the battle, left to right, each over an empty slot, with its glow,
/// cooldown shade, frame, countdown and number key; the bar keeps them (<see cref="SkillBar"/>).
/// </summary>
public static class SkillBarView
{
    public const int ButtonCount = 6;
    public const float SlotSpacing = 172f;
    public const float ButtonSize = 132f;

    private static readonly Rgba slotColour = new(32, 24, 44, 210);
    private static readonly Rgba glowColour = new(255, 214, 90, 150);
    private static readonly Rgba warmGlow = new(255, 225, 120);
    private static readonly Rgba cooldownShade = new(0, 0, 0, 170);
    private static readonly Rgba keyBadge = new(40, 30, 50, 230);

    public static void Build(SceneObject holder, Engine engine)
    {
        float left = -SlotSpacing * (ButtonCount - 1) / 2f;
        var buttons = new List<ButtonSkill>(ButtonCount);
        for (int i = 0; i < ButtonCount; i++)
        {
            var slot = Ui.Panel("SlotSkill " + (i + 1), holder, left + i * SlotSpacing, 0, 150, 150, slotColour, 34).gameObject;
            buttons.Add(BuildButton(slot, i));
        }
        holder.AddComponent(new SkillBar(engine, buttons));
    }

    private static ButtonSkill BuildButton(SceneObject slot, int index)
    {
        var o = Ui.Node(ButtonNames.ButtonSkillPrefix + " " + (index + 1), slot, 0, 0, ButtonSize, ButtonSize);
        o.AddComponent(new Image(ButtonSkill.PlaceholderIcon) { preserveAspect = true });
        o.AddComponent(new GenericButtonBehaviour());

        // warm gold over the white glow picture; the kit colour itself when the picture is missing
        var glowTint = MedalTabView.ArtTint("UI/skill_glow", glowColour) == Rgba.White ? warmGlow : glowColour;
        var glow = Ui.Panel("ParticleON", o, 0, 0, 236, 236, glowTint, 60, "UI/skill_glow");
        glow.additive = true;
        ParticleEffect.Attach(glow.gameObject, "ParticleON");
        var shade = Ui.Panel("ImageCooldown", o, 0, 0, ButtonSize - 6, ButtonSize - 6, cooldownShade, 26, "UI/skill_cooldown");
        shade.fillMethod = FillMethod.Radial360;
        shade.fillAmount = 0f;
        Ui.Picture("Frame", o, "UI/skill_frame", 0, 0, 150, 150);
        Ui.Text("TextCooldown", o, "", 0, 0, ButtonSize, 60, 44, Rgba.White, outline: 3f);
        var key = Ui.Panel("KeyHint", o, -54, 54, 36, 36, keyBadge, 18).gameObject;
        Ui.Text("Text", key, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 34, 32, 22, UiKit.Gold);

        var button = o.AddComponent(new ButtonSkill { hotkey = KeyCode.Alpha1 + index });
        return button;
    }
}
