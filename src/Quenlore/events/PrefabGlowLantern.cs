namespace Quenlore.Events;

/// <summary>A hanging lantern whose light comes up when it is pressed and released, then fades slowly.</summary>
public sealed class PrefabGlowLantern : Component, IPointerHandler
{
    public const float GlowInSeconds = 1f;
    public const float GlowOutSeconds = 4f;

    /// <summary>The light over the lantern; fully transparent white until pressed.</summary>
    public Image thisImage = null!;

    public static PrefabGlowLantern Build(SceneObject parent, string name, float x, float y)
    {
        var o = SceneObject.Create(name, parent, x, y, 130, 208);
        o.AddComponent(new Image("UI/halloween_lantern") { preserveAspect = true });
        o.raycastTarget = true;
        var glow = SceneObject.Create("Glow", o, 0, 0, 200, 320);
        var lantern = new PrefabGlowLantern { thisImage = glow.AddComponent(new Image("UI/halloween_lantern_glow", Rgba.White) { preserveAspect = true, additive = true }) };
        glow.alpha = 0f;
        o.AddComponent(lantern);
        return lantern;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!gameObject.ContainsPoint(e.position)) return;
        var glow = thisImage.gameObject;
        glow.KillTweens();
        glow.FadeTo(1f, GlowInSeconds).Then().FadeTo(0f, GlowOutSeconds);
        SoundManager.playAudio("sfx_lanternClick");
    }
}
