using Ferrovane.Desktop.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Desktop.Tests.Ui;

/// <summary>Each showroom train's picture is drawn from its own look, not one small steam engine recoloured.</summary>
public class TrainPictureTests
{
    [Fact]
    public void The_five_trains_pictures_differ_in_shape_and_show_their_own_body_colour()
    {
        var trains = TrainTable.All;
        var shapes = trains.Select(t => Shape(TrainPicture.Parts(t.Style))).ToList();
        for (var a = 0; a < trains.Count; a++)
        {
            for (var b = a + 1; b < trains.Count; b++)
            {
                Assert.False(shapes[a] == shapes[b], $"{trains[a].Name} and {trains[b].Name} are drawn alike");
            }
            var parts = TrainPicture.Parts(trains[a].Style);
            Assert.Contains(parts, p => p.Colour == trains[a].Style.Body && p.Name is "body" or "hood");
        }
    }

    /// <summary>The electric carries its pantograph, the high-speed trains their nose, the others neither.</summary>
    [Theory]
    [InlineData("Vane Regional", true, false)]
    [InlineData("Northern Express", false, true)]
    [InlineData("Ferrovane Flyer", false, true)]
    [InlineData("Ferro Shunter", false, false)]
    [InlineData("Desert Hauler", false, false)]
    public void Electric_and_high_speed_trains_are_drawn_as_themselves(string name, bool pantograph, bool nose)
    {
        var parts = TrainPicture.Parts(TrainTable.All.Single(t => t.Name == name).Style);
        Assert.Equal(pantograph, parts.Any(p => p.Name == "pantograph"));
        Assert.Equal(nose, parts.Any(p => p.Name == "nose"));
        Assert.All(parts, p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f, $"{name}'s {p.Name} leaves its box"));
    }

    /// <summary>The drawing without its colours: what each part is and where it stands.</summary>
    private static string Shape(IReadOnlyList<PicturePart> parts) =>
        string.Join(";", parts.Select(p => $"{p.Shape}:{p.X:F2},{p.Y:F2},{p.W:F2},{p.H:F2}"));
}
