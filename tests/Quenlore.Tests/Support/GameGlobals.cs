using System.Reflection;
using Xunit.Sdk;

namespace Quenlore.Tests.Support;

/// <summary>
/// The game keeps one clock, one input state, one current scene and one set of services per process, as a game does:
/// a test uses them only while it holds this gate. Every test takes it before it runs and gives it back after
/// (<see cref="TakesGameGlobalsAttribute"/>); a window test lets it go while its child game process plays
/// (<see cref="Away"/>), so the in-process tests run in the meantime.
/// </summary>
public static class GameGlobals
{
    private static readonly SemaphoreSlim gate = new(1, 1);

    // the running test's hold; it flows into the tasks the test starts
    private static readonly AsyncLocal<Hold?> current = new();

    internal static void Take()
    {
        gate.Wait();
        current.Value = new Hold { held = true };
    }

    internal static void Give()
    {
        if (current.Value is { held: true } hold)
        {
            hold.held = false;
            gate.Release();
        }
        current.Value = null;
    }

    /// <summary>Lets the other tests have the globals until the result is disposed, which takes them back.</summary>
    public static IDisposable Away()
    {
        var hold = current.Value;
        if (hold is not { held: true }) return new Back(null);
        hold.held = false;
        gate.Release();
        return new Back(hold);
    }

    private sealed class Hold
    {
        public bool held;
    }

    private sealed class Back(Hold? hold) : IDisposable
    {
        public void Dispose()
        {
            if (hold is not { held: false }) return;
            gate.Wait();
            hold.held = true;
        }
    }
}

/// <summary>Holds <see cref="GameGlobals"/> for the whole of every test it is put on (the assembly: every test).</summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class)]
public sealed class TakesGameGlobalsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => GameGlobals.Take();

    public override void After(MethodInfo methodUnderTest) => GameGlobals.Give();
}
