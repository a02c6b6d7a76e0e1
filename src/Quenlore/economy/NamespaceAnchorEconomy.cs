namespace Quenlore.Economy;

/// <summary>Marks the namespace; removed when the folder has real types.</summary>
internal static class NamespaceAnchorEconomy;
