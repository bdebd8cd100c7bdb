namespace Ferrovane.Engine.Physics;

/// <summary>A component's part in the contact test, as the hierarchy stood when it was added (see <see cref="TriggerSystem.Plan"/>).</summary>
internal readonly record struct TriggerPlan(BoxCollider? Volume, bool OnBody, Rigidbody? Body, List<BoxCollider>? Carried);
