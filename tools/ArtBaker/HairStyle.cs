/*
 * Selects HeroFigure's back hair; tails and buns add extra details.
 */
namespace ArtBaker;

internal enum HairStyle { TwinTails, Ponytail, Long, Bob, Buns, Short }
