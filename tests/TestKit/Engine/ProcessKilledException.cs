namespace MoonlightLodge.TestKit;

/// <summary>Stands for the end of a process killed in the middle of a step: nothing after it runs.</summary>
public sealed class ProcessKilledException() : Exception("The process was killed here.");
