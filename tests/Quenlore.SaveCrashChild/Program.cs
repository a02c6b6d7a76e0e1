using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.State;

// Usage: Quenlore.SaveCrashChild <folder> [rebirth]
// Starts the game's save owner on <folder>, prints "ready N" with the counter it found (N = 0 for a new game) and
// any notice about damaged saves, then saves forever, printing "saved N" once save N is on disk. With "rebirth" every
// other save follows a rebirth of the run that the save before it reached.
if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "rebirth"))
{
    Console.Error.WriteLine("usage: Quenlore.SaveCrashChild <folder> [rebirth]");
    return 2;
}
bool rebirths = args.Length == 2;

const int inventorySize = 500;
var boss = BossManager.Create(args[0]);
foreach (string notice in boss.startupNotices) Console.WriteLine("notice " + notice.ReplaceLineEndings(" "));

var pdb = boss.playerDatabase;
// a record of late-game size, so a kill often lands in the middle of a write
var random = new Random(args[0].GetHashCode());
while (pdb.arrayInventoryEquipment.Count < inventorySize)
{
    var piece = new Equipment { level = 1 + random.Next(60), exp = random.Next(100), equipRarity = (enumEquipmentRarity)random.Next(5) };
    piece.SetBaseItemFromRoll(random.Next(Equipment.BaseItemRollCount));
    pdb.arrayInventoryEquipment.Add(piece);
}

if (rebirths && pdb.ArrayMedal.Count == 0) pdb.ArrayMedal.Add(new Medal(MedalKind.Dog));

int counter = pdb.playerDiamond;
Console.WriteLine("ready " + counter);
while (true)
{
    counter++;
    pdb.playerDiamond = counter;
    if (rebirths) PlayOrRebirth(pdb, counter);
    pdb.arrayInventoryEquipment[counter % inventorySize].level = counter;
    boss.Save(BossManager.GameSlot);
    boss.FlushSaves();
    Console.WriteLine("saved " + counter);
}

// odd saves: the run reached stage 60 with its medals levelled; even saves: that run was reborn
static void PlayOrRebirth(PlayerDatabase pdb, int counter)
{
    if (counter % 2 == 1)
    {
        pdb.playerCurrentStage = RebirthCrash.RunStage;
        pdb.playerGold = RebirthCrash.RunGold;
        foreach (var medal in pdb.ArrayMedal) medal.level = RebirthCrash.RunMedalLevel;
    }
    else
    {
        RebirthManager.ApplyRebirth(pdb, RebirthManager.getRebirthPayout(pdb).Total);
    }
}
