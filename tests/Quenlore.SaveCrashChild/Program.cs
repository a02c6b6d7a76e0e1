using Quenlore.Equipments;
using Quenlore.State;

// Usage: Quenlore.SaveCrashChild <folder>
// Starts the game's save owner on <folder>, prints "ready N" with the counter it found (N = 0 for a new game) and
// any notice about damaged saves, then saves forever, printing "saved N" once save N is on disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Quenlore.SaveCrashChild <folder>");
    return 2;
}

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

int counter = pdb.playerDiamond;
Console.WriteLine("ready " + counter);
while (true)
{
    counter++;
    pdb.playerDiamond = counter;
    pdb.arrayInventoryEquipment[counter % inventorySize].level = counter;
    boss.Save(BossManager.GameSlot);
    boss.FlushSaves();
    Console.WriteLine("saved " + counter);
}
