namespace Quenlore.Core;

/// <summary>Fixed game numbers. Minimal until the full table lands.</summary>
public static class Tuning
{
    private static bool isDebugMode;

    /// <summary>Debug play (automatic actions every second); only switchable in developer runs.</summary>
    public static bool IsDebugMode
    {
        get => isDebugMode;
        set => isDebugMode = value && GameApp.DevMode;
    }

    public static bool ShowFPS;

    public const int levelReqEquipmentSlot1 = 80;
    public const int levelReqJob = 65;
}
