/*
 * Carries the figures FrameTimes.Summarise derives, durations in milliseconds.
 */
namespace MoonlightLodge.App;

internal readonly record struct FrameTimeSummary(double FramesPerSecond, double MeanMs, double P50Ms, double P95Ms, double P99Ms, double MaxMs);
