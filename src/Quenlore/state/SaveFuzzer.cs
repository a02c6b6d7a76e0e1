using System.Text;
using System.Text.Json.Nodes;

namespace Quenlore.State;

/// <summary>
/// Damages a good save in the ways files get damaged (fields removed, swapped, negated, enlarged, nulled, lists
/// emptied, bytes cut or flipped) and checks that the reader copes with every result: the record it hands to play
/// saves again, or it refuses the bytes and says why. Never an exception, never a record that cannot be saved.
/// Drawn from a seed, so a failure can be replayed. The tests run a few thousand; the bench project a long run.
/// </summary>
internal sealed class SaveFuzzer
{
    public enum Outcome { Loaded, Repaired, Refused }

    /// <summary>One mutated file that broke the rule, with what was done to it.</summary>
    public sealed record Failure(int Iteration, string Mutation, string What);

    private enum Mutation { Remove, Swap, Negate, Enlarge, Null, EmptyList, WrongType, Cut, FlipBytes }

    private static readonly Mutation[] Mutations = Enum.GetValues<Mutation>();
    private static readonly double[] Enlargements = [1e9, 1e18, 2147483647, -2147483648, 1e300, 3.5e38, 0.5];

    private readonly byte[] original;
    private readonly JsonNode parsed;
    private readonly Random random;
    private JsonNode? root;

    public SaveFuzzer(byte[] goodSave, int seed)
    {
        original = goodSave;
        parsed = JsonNode.Parse(goodSave)!;
        random = new Random(seed);
    }

    public int Loaded { get; private set; }
    public int Repaired { get; private set; }
    public int Refused { get; private set; }
    public List<Failure> Failures { get; } = new();

    /// <summary>Runs <paramref name="count"/> mutations; every one that broke the rule is in <see cref="Failures"/>.</summary>
    /// <param name="roundTripEvery">every so many mutations the saved result is also read back whole</param>
    public void Run(int count, int roundTripEvery = 1)
    {
        for (int i = 0; i < count; i++)
        {
            var (bytes, description) = Mutate();
            string? broken = Check(bytes, out var outcome, roundTrip: i % roundTripEvery == 0);
            if (broken != null) Failures.Add(new Failure(i, description, broken));
            else if (outcome == Outcome.Loaded) Loaded++;
            else if (outcome == Outcome.Repaired) Repaired++;
            else Refused++;
        }
    }

    /// <summary>Reads the bytes as a start would; null when the rule held, else what went wrong.</summary>
    public static string? Check(byte[] bytes, out Outcome outcome, bool roundTrip = true)
    {
        outcome = Outcome.Refused;
        try
        {
            var repairs = new List<string>();
            var pdb = SaveLoad.ReadForPlay(bytes, BossManager.Prepare, repairs, out string problem, out _, out _, out var lastResort);
            // a record played only when no backup is left must save as well
            pdb ??= lastResort;
            if (pdb == null) return problem.Length == 0 ? "refused without a reason" : null;
            // the reader has saved it once on trial already; now and then the result is read back whole as well
            outcome = repairs.Count > 0 ? Outcome.Repaired : Outcome.Loaded;
            if (!roundTrip) return null;
            var saved = SaveLoad.ToBytes(pdb);
            if (saved == null) return "loaded, but the record cannot be saved: " + SaveLoad.LastRefusal;
            if (SaveLoad.ReadForPlay(saved, BossManager.Prepare, new List<string>(), out string again, out _, out _, out var implausible) == null && implausible == null)
                return "loaded and saved, but the save does not load: " + again;
            outcome = repairs.Count > 0 ? Outcome.Repaired : Outcome.Loaded;
            return null;
        }
        catch (Exception e)
        {
            return "threw " + e;
        }
    }

    /// <summary>The next damaged file of the sequence, for tests that put it on disk.</summary>
    public byte[] NextMutation() => Mutate().bytes;

    private (byte[] bytes, string description) Mutate()
    {
        var how = Mutations[random.Next(Mutations.Length)];
        switch (how)
        {
            case Mutation.Cut:
            {
                int at = random.Next(original.Length);
                return (original[..at], $"cut at {at}");
            }
            case Mutation.FlipBytes:
            {
                var bytes = (byte[])original.Clone();
                int flips = 1 + random.Next(4);
                var at = new List<int>();
                for (int f = 0; f < flips; f++)
                {
                    int i = random.Next(bytes.Length);
                    bytes[i] ^= (byte)(1 << random.Next(8));
                    at.Add(i);
                }
                return (bytes, "flipped bits at " + string.Join(",", at));
            }
        }

        root = parsed.DeepClone();
        var record = root["PlayerDatabase"]!;
        var places = new List<(JsonNode parent, object key, string path)>();
        Collect(record, "PlayerDatabase", places);
        var descriptions = new List<string>();
        // most damage is one change; some files take a few at once
        int changes = random.Next(4) == 0 ? 2 + random.Next(3) : 1;
        for (int c = 0; c < changes && places.Count > 0; c++)
        {
            var (parent, key, path) = places[random.Next(places.Count)];
            var kind = c == 0 ? how : Mutations[random.Next(Mutation.Cut - Mutation.Remove)];
            if (Apply(kind, parent, key, places)) descriptions.Add(kind + " " + path);
        }
        return (Encoding.UTF8.GetBytes(root.ToJsonString()), string.Join("; ", descriptions));
    }

    private static void Collect(JsonNode node, string path, List<(JsonNode, object, string)> into)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (name, child) in o)
                {
                    into.Add((o, name, path + "." + name));
                    if (child != null) Collect(child, path + "." + name, into);
                }
                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++)
                {
                    into.Add((a, i, $"{path}[{i}]"));
                    if (a[i] is { } child) Collect(child, $"{path}[{i}]", into);
                }
                break;
        }
    }

    private bool Apply(Mutation how, JsonNode parent, object key, List<(JsonNode parent, object key, string path)> places)
    {
        var current = Get(parent, key);
        switch (how)
        {
            case Mutation.Remove:
                if (parent is JsonObject o) o.Remove((string)key);
                else ((JsonArray)parent).RemoveAt((int)key);
                // the places under the removed one are gone; later changes pick among what is left
                places.RemoveAll(p => ReferenceEquals(p.parent, parent) || !Attached(p.parent));
                return true;
            case Mutation.Swap:
            {
                var (otherParent, otherKey, _) = places[random.Next(places.Count)];
                if (ReferenceEquals(otherParent, parent) && Equals(otherKey, key)) return false;
                var other = Get(otherParent, otherKey);
                if (other != null && Contains(other, parent)) return false;
                if (current != null && Contains(current, otherParent)) return false;
                Set(parent, key, other?.DeepClone());
                Set(otherParent, otherKey, current?.DeepClone());
                places.RemoveAll(p => !Attached(p.parent));
                return true;
            }
            case Mutation.Negate:
                if (current is not JsonValue v || !v.TryGetValue(out double d)) return false;
                Set(parent, key, JsonValue.Create(-d));
                return true;
            case Mutation.Enlarge:
                if (current is not JsonValue && current != null) return false;
                Set(parent, key, JsonValue.Create(Enlargements[random.Next(Enlargements.Length)]));
                return true;
            case Mutation.Null:
                Set(parent, key, null);
                places.RemoveAll(p => !Attached(p.parent));
                return true;
            case Mutation.EmptyList:
                if (current is not JsonArray list) return false;
                list.Clear();
                places.RemoveAll(p => !Attached(p.parent));
                return true;
            case Mutation.WrongType:
                Set(parent, key, random.Next(3) switch { 0 => JsonValue.Create("text"), 1 => JsonValue.Create(true), _ => new JsonObject() });
                places.RemoveAll(p => !Attached(p.parent));
                return true;
        }
        return false;
    }

    private static JsonNode? Get(JsonNode parent, object key) => parent is JsonObject o ? o[(string)key] : ((JsonArray)parent)[(int)key];

    private static void Set(JsonNode parent, object key, JsonNode? value)
    {
        if (parent is JsonObject o) o[(string)key] = value;
        else if ((int)key < ((JsonArray)parent).Count) ((JsonArray)parent)[(int)key] = value;
    }

    // whether a node still hangs from the file's root
    private bool Attached(JsonNode node)
    {
        var n = node;
        while (n.Parent != null) n = n.Parent;
        return ReferenceEquals(n, root);
    }

    private static bool Contains(JsonNode outer, JsonNode inner)
    {
        for (var n = inner; n != null; n = n.Parent)
            if (ReferenceEquals(n, outer)) return true;
        return false;
    }
}
