namespace Quenlore.Companions;

/// <summary>The nineteen guardian kinds; the numbers are stored in saves.</summary>
public enum EnumGuardianType
{
    NinjaFox = 0,
    Twice = 1,
    Bhaal = 2,
    Henmez = 3,
    Plutus = 4,
    Tenjin = 5,
    Nergal = 6,
    LuckyCat = 7,
    Greedalor = 8,
    Ares = 9,
    Cupid = 10,
    Artemis = 11,
    Atlas = 12,
    Chrono = 13,
    Goldia = 14,
    Valkyrie = 15,
    Virtue = 16,
    Grecow = 17,
    Luna = 18,
}
