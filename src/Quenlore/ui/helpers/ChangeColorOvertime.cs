namespace Quenlore.UI;

/// <summary>Blinks its object between two colours, switching every <see cref="timeDelay"/> seconds.</summary>
public sealed class ChangeColorOvertime : Component
{
    public Rgba color1 = Rgba.White;
    public Rgba color2 = Rgba.White;
    public float timeDelay = 0.5f;
    public float cntDelay;

    /// <summary>1 while the first colour shows, 2 for the second.</summary>
    public int colorState = 1;

    public override void Start()
    {
        colorState = 1;
        cntDelay = 0;
        Misc.SetColor(gameObject, color1);
    }

    public override void Update(float deltaTime)
    {
        if (timeDelay <= 0f) return;
        cntDelay += deltaTime;
        // a long frame may owe more than one switch
        while (cntDelay >= timeDelay)
        {
            cntDelay -= timeDelay;
            colorState = colorState == 1 ? 2 : 1;
        }
        Misc.SetColor(gameObject, colorState == 1 ? color1 : color2);
    }
}
