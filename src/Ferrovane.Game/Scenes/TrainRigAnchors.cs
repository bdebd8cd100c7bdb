using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Scenes;

/// <summary>The chase camera's anchors on one model of the lead car (found by their tags).</summary>
public sealed record TrainRigAnchors(GameObject Cam2, GameObject LookAt2, GameObject Target, GameObject Body, GameObject Cam3);
