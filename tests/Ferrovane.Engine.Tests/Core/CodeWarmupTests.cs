using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Tests.Core;

/// <summary>Preparing code ahead runs none of it: a static constructor that would seed or count something is left to its first use.</summary>
public class CodeWarmupTests
{
    [Fact]
    public void Preparing_runs_no_static_constructor_or_method_and_skips_what_needs_type_arguments()
    {
        var prepared = CodeWarmup.Prepare([typeof(Seeded), typeof(Open<>), typeof(Shape), typeof(IShape)]);

        Assert.False(Witness.Ran);
        // Seeded: Next, Start and its constructor (not its static one); Shape: its constructor (its area is abstract); Open<T> and the interface: none.
        Assert.Equal(4, prepared);
        Assert.Equal(8, Seeded.Next());
        Assert.True(Witness.Ran);
    }

    private static class Witness
    {
        public static bool Ran;
    }

    private sealed class Seeded
    {
        private static int value = Start();

        public static int Next() => ++value;

        private static int Start()
        {
            Witness.Ran = true;
            return 7;
        }
    }

    private sealed class Open<T>
    {
        public T? Item { get; set; }
    }

    private interface IShape
    {
        float Area();
    }

    private abstract class Shape : IShape
    {
        public abstract float Area();
    }
}
