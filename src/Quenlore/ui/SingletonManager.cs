namespace Quenlore.UI;

/// <summary>Keeps the first object that carries it; any later one removes itself at once.</summary>
public sealed class SingletonManager : Component
{
    public static SingletonManager? instance { get => GameServices.Current.Get<SingletonManager>(); set => GameServices.Current.Set(value); }

    public override void Awake()
    {
        if (instance != null && instance != this && !instance.gameObject.isDestroyed && instance.gameObject.scene == Scene.Current)
        {
            gameObject.Destroy();
            return;
        }
        instance = this;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
