namespace Quenlore.Events;

/// <summary>Marks the namespace; removed when the folder has real types.</summary>
internal static class NamespaceAnchorEvents;
