/*
 * Names the responses Biquad.Set computes; LowPass takes its default branch.
 */
namespace Engine;

internal enum FilterKind { LowPass, HighPass, BandPass }
