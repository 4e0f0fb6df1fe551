/*
 * Tells apart filters that pass low frequencies, a middle band or high ones.
 */
namespace Vinto.Scenes.Sound;

public enum FilterKind { LowPass, BandPass, HighPass }
