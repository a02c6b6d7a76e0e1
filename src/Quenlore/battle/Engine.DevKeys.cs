namespace Quenlore.Battle;

// Developer shortcuts; they exist only in runs started with --dev, and live in DeveloperKeys.
public sealed partial class Engine
{
    private DeveloperKeys? developerKeys;

    private void HandleDeveloperKeys() => (developerKeys ??= new DeveloperKeys(this)).Handle();
}
