/*
 * Turns lifecycle steps, trigger contacts and two callable methods into text entries of the form
 * "id:step", appended in the order they arrive. Tests give several recorders the same list to
 * compare order across components.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;

namespace Ferrovane.Engine.Tests.Core;

/// <summary>A component that writes every step it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();
    public string Id { get; set; } = "r";

    public override void Awake() => Journal.Add($"{Id}:awake");
    public override void OnEnable() => Journal.Add($"{Id}:enable");
    public override void Start() => Journal.Add($"{Id}:start");
    public override void Update() => Journal.Add($"{Id}:update");
    public override void LateUpdate() => Journal.Add($"{Id}:late");
    public override void OnDestroy() => Journal.Add($"{Id}:destroy");
    /// <summary>
    /// Contact entries name the other side's tag after a space; the trigger tests pick out contacts
    /// by that space.
    /// </summary>
    public override void OnTriggerEnter(BoxCollider other) => Journal.Add($"{Id}:enter {other.Tag}");
    public override void OnTriggerStay(BoxCollider other) => Journal.Add($"{Id}:stay {other.Tag}");
    public override void OnTriggerExit(BoxCollider other) => Journal.Add($"{Id}:leave {other.Tag}");

    /// <summary>
    /// Changes nothing but the journal, so tests can pass it to `Invoke` as a delayed call.
    /// </summary>
    public void Ping() => Journal.Add($"{Id}:ping");

    public void Pong() => Journal.Add($"{Id}:pong");
}
