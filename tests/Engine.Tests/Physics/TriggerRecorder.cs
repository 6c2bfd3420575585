namespace MoonlightLodge.Engine.Tests;

/// <summary>Writes down the trigger calls its object receives, as "enter other" / "exit other".</summary>
internal sealed class TriggerRecorder : Component, ITriggerListener
{
    public List<string> Calls { get; } = new();

    public void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.SceneObject.Name);
    public void OnTriggerExit(Collider other) => Calls.Add("exit " + other.SceneObject.Name);
}
