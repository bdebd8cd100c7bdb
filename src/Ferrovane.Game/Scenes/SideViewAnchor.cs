using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Keeps the side view's anchor where nothing stands between it and the train: on its own side while that is
/// clear, else on the other side of the train, else higher up, over the platform's roofs. It moves the
/// anchor's rest point; the camera's glide cuts across when the move would take it through the train.
/// </summary>
public sealed class SideViewAnchor : Component
{
    public const float Offset = 8f;
    public const float Low = 2.5f;
    public const float High = 7f;

    public ChaseAnchorLead Lead = null!;
    public Transform Body = null!;

    private SideViewCover? cover;

    public override void Start() => cover = GameObject.Scene?.FindComponents<SideViewCover>().FirstOrDefault();

    public override void Update()
    {
        var car = Transform.Parent;
        if (cover == null || cover.Boxes.Count == 0 || car == null)
        {
            return;
        }
        var rest = Lead.Rest;
        // The anchor runs ahead of its rest point while the train moves, and the camera sits on the anchor.
        var lead = Transform.Position - car.TransformPoint(rest);
        var side = MathF.Sign(rest.X) is var s && s != 0 ? s : 1f;
        if (rest.Y == Low && Clear(car, rest, lead))
        {
            return;
        }
        var candidates = side > 0f ? RightFirst : LeftFirst;
        for (var i = 0; i < candidates.Length; i += 2)
        {
            var candidate = new Vector3(candidates[i] * Offset, candidates[i + 1], rest.Z);
            if (Clear(car, candidate, lead))
            {
                Lead.Rest = candidate;
                return;
            }
        }
    }

    // Side and height pairs, nearest side first. Constant data in the assembly: arrays here were made on the
    // first use, in the frame the side view is first blocked (a platform's roof).
    private static ReadOnlySpan<float> RightFirst => [1f, Low, -1f, Low, 1f, High, -1f, High];
    private static ReadOnlySpan<float> LeftFirst => [-1f, Low, 1f, Low, -1f, High, 1f, High];

    private bool Clear(Transform car, Vector3 local, Vector3 lead) => !cover!.Blocks(car.TransformPoint(local) + lead, Body.Position);
}
