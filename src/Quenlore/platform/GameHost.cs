namespace Quenlore.Platform;

/// <summary>
/// Runs the scene frame by frame. The desktop host feeds it real frame times and input; the headless host a fixed
/// step. The game clock is advanced here when it is a manual one, so game time stamps follow frame time.
/// </summary>
public class GameHost
{
    public GameHost(Scene? scene = null)
    {
        Scene = scene ?? new Scene();
        Scene.Current = Scene;
    }

    public Scene Scene { get; }

    /// <summary>The longest step one frame may take; a stalled window does not make the game leap ahead.</summary>
    public float MaxStep { get; set; } = 0.1f;

    public void Frame(float deltaTime)
    {
        float dt = Math.Clamp(deltaTime, 0f, MaxStep);
        GameTime.deltaTime = dt;
        GameTime.time += dt;
        GameTime.frameCount++;
        if (GameClock.Source is ManualClock manual) manual.AdvanceSeconds(dt);
        Scene.Step(dt);
    }
}
