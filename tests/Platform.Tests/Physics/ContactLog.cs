/*
 * Records the trigger callbacks of its object in the order they arrive, so that a test can compare
 * a whole run of contacts, order and repeats included, with one line of text through Joined.
 */
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

/// <summary>Writes every trigger contact its object receives as "enter:other", "stay:other", "exit:other".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Entries { get; } = new();

    public string Joined => string.Join(" ", Entries);

    protected internal override void OnTriggerEnter(Collider other) => Entries.Add("enter:" + other.SceneObject.Name);
    protected internal override void OnTriggerStay(Collider other) => Entries.Add("stay:" + other.SceneObject.Name);
    protected internal override void OnTriggerExit(Collider other) => Entries.Add("exit:" + other.SceneObject.Name);
}
