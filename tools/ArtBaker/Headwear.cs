/*
 * Selects what HeroFigure draws over the fringe; None allows a bow.
 */
namespace ArtBaker;

internal enum Headwear { None, WitchHat, SantaHat, Beret, Cap, Earmuffs, Headband }
