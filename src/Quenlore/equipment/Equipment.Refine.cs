using System.Runtime.CompilerServices;

namespace Quenlore.Equipments;

// Refining: other pieces and refine stones fed to this one as experience. The chosen materials make a preview
// (temporaryLevel, temporaryExp) that the refine screen shows before the player commits.
public sealed partial class Equipment
{
    // a material far below the target still gives at least this much
    private const float SmallestMaterialExp = 5f, SmallMaterialThreshold = 10f;

    /// <summary>The refine screen's choice for one piece; it points at inventory records and means nothing after a restart.</summary>
    private sealed class RefinePreview
    {
        public readonly List<Equipment> materials = new();
        public int level;
        public float exp;
    }

    // kept beside the pieces rather than in them, and gone with its piece: only the piece on the refine screen has one
    private static readonly ConditionalWeakTable<Equipment, RefinePreview> previews = new();

    private RefinePreview Preview => previews.GetOrCreateValue(this);

    internal List<Equipment> temporaryEquipmentRefine => Preview.materials;

    internal int temporaryLevel
    {
        get => previews.TryGetValue(this, out var preview) ? preview.level : 0;
        set => Preview.level = value;
    }

    internal float temporaryExp
    {
        get => previews.TryGetValue(this, out var preview) ? preview.exp : 0f;
        set => Preview.exp = value;
    }

    /// <summary>The chosen materials, in the order they were chosen.</summary>
    public IReadOnlyList<Equipment> RefineMaterials => temporaryEquipmentRefine;

    public void addMaterial(Equipment what, PlayerDatabase pdb)
    {
        temporaryEquipmentRefine.Add(what);
        calculateTemporaryLevel(pdb);
    }

    /// <summary>Adds many materials with one recalculation (the bulk stone buttons).</summary>
    public void addMaterials(IEnumerable<Equipment> what, PlayerDatabase pdb)
    {
        temporaryEquipmentRefine.AddRange(what);
        calculateTemporaryLevel(pdb);
    }

    public void removeMaterial(Equipment what, PlayerDatabase pdb)
    {
        temporaryEquipmentRefine.Remove(what);
        calculateTemporaryLevel(pdb);
    }

    public void clearRefineMaterial()
    {
        temporaryEquipmentRefine.Clear();
        temporaryLevel = level;
        temporaryExp = exp;
    }

    /// <summary>Works out the preview from the real level and experience and the chosen materials.</summary>
    public void calculateTemporaryLevel(PlayerDatabase pdb)
    {
        float f = pdb.getSkillNumberAccumulative(Skill.SkillType.Weaponry) / 100f + 1f;
        var (l, e) = Refine(level, exp, temporaryEquipmentRefine, f);
        temporaryLevel = l;
        temporaryExp = e;
    }

    /// <summary>
    /// Level and experience after feeding <paramref name="materials"/> in order to a piece at
    /// (<paramref name="startLevel"/>, <paramref name="startExp"/>), with the Weaponry factor <paramref name="f"/>.
    /// A stone gives 20 × f; a higher material lifts the piece to its level with the piece's experience halved per
    /// level it gains; an equal one adds a level; a lower one gives (exp + 100) / 2^gap × f, at least 5 × f.
    /// Experience of 100 or more turns into levels at once, however much of it there is.
    /// </summary>
    public static (int level, float exp) Refine(int startLevel, float startExp, IReadOnlyList<Equipment> materials, float f)
    {
        int t = startLevel;
        float e = startExp;
        for (int i = 0; i < materials.Count; i++)
        {
            var m = materials[i];
            if (m == null) continue;
            if (m.isRefineStone)
            {
                e += f * ExpRefineStone;
            }
            else if (m.level > t)
            {
                e = m.exp + (e + MaxExpPerLevel) / MathF.Pow(2f, m.level - t);
                t = m.level;
            }
            else if (m.level == t)
            {
                t++;
            }
            else
            {
                float v = (m.exp + MaxExpPerLevel) / MathF.Pow(2f, t - m.level);
                if (v <= SmallMaterialThreshold) v = SmallestMaterialExp;
                e += f * v;
            }
            while (e >= MaxExpPerLevel)
            {
                e -= MaxExpPerLevel;
                t++;
            }
        }
        return (t, e);
    }

    /// <summary>Commits the preview: the piece takes the previewed level and experience, the list empties.</summary>
    public void ProcessRefineMaterial()
    {
        // without materials the preview may be stale (never worked out), and nothing is to be applied anyway
        if (temporaryEquipmentRefine.Count == 0) return;
        level = temporaryLevel;
        exp = temporaryExp;
        clearRefineMaterial();
    }
}
