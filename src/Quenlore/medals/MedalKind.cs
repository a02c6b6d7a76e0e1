namespace Quenlore.Medals;

/// <summary>
/// The 24 medal kinds, in catalogue order. A medal's identity in saves and squads is its <c>nama</c>; this enum is
/// only the key of the kind table, for code that makes a medal of a given kind (loot, rewards, tests).
/// </summary>
public enum MedalKind
{
    Cat,
    Dalmatian,
    Dog,
    Hamster,
    Parrot,
    Bunny,
    Horse,
    Panda,
    Tortoise,
    Crocodile,
    Eagle,
    Lion,
    Wolf,
    Bear,
    Elephant,
    Giraffe,
    Whale,
    Chicken,
    Cow,
    Pig,
    Sheep,
    EventPig,
    YangFish,
    YinFish,
}
