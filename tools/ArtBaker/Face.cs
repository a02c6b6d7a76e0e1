/*
 * Selects HeroFigure's eyes and mouth; Blink shares the smiling mouth.
 */
namespace ArtBaker;

internal enum Face { Smile, Determined, Shout, Blink }
