namespace Quenlore.Battle;

/// <summary>
/// A short bright wash over the battle when a skill is cast, in the skill's mood: warm for attacks, golden for
/// gold, cool for the rest. It never takes a press and costs nothing while it rests.
/// </summary>
public sealed class CastFlash : Component
{
    public const float PeakAlpha = 0.28f;
    public const float Seconds = 0.22f;

    public static CastFlash Build(SceneObject canvas, float top, float height)
    {
        var o = SceneObject.Create("CastFlash", canvas, 0, top + height / 2f - 960f, 1080, height);
        o.AddComponent(new Image(null, Rgba.White));
        o.raycastTarget = false;
        o.alpha = 0f;
        o.SetActive(false);
        return o.AddComponent(new CastFlash());
    }

    public void Play(Rgba colour)
    {
        var o = gameObject;
        o.KillTweens();
        o.SetActive(true);
        o.color = colour;
        o.alpha = PeakAlpha;
        o.FadeTo(0f, Seconds, Ease.OutQuad).OnComplete(() => o.SetActive(false));
    }

    /// <summary>The wash of a skill kind.</summary>
    public static Rgba ColourOf(Skill.SkillType kind) => kind switch
    {
        Skill.SkillType.MidasTouch or Skill.SkillType.StealGold or Skill.SkillType.DoubleSalary or Skill.SkillType.ChestCaller => new Rgba(255, 214, 80),
        Skill.SkillType.HeavyHit or Skill.SkillType.BigPunch or Skill.SkillType.Bite or Skill.SkillType.Stomp or Skill.SkillType.HugeImpact
            or Skill.SkillType.RapidAttack or Skill.SkillType.Roar => new Rgba(255, 120, 90),
        _ => new Rgba(150, 210, 255),
    };
}
