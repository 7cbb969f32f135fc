/*
 * Checks the helpers that let go of memory: the test for plain types, the clearing of collections
 * and fields, and the counted pool of materials. Destruction takes effect in an engine step, so
 * tests run one before looking at the result.
 */
using Halden;
using Halden.MemorySweeper;

namespace Lumivane.Client.Tests.Framework;

public sealed class MemorySweeperTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(typeof(string), true)]
    [InlineData(typeof(DayOfWeek), true)]
    [InlineData(typeof(int?), true)]
    [InlineData(typeof(DayOfWeek?), true)]
    [InlineData(typeof(List<int>), false)]
    [InlineData(typeof(Label), false)]
    [InlineData(typeof(Vector2), false)]
    public void PlainValuesArePrimitive(Type type, bool expected) => Assert.Equal(expected, PrimitiveTypeChecker.IsPrimitive(type));

    [Fact]
    public void ArraysAreBlankedAndListsEmptied()
    {
        Component?[] array = [.. Enumerable.Range(0, 3).Select(_ => new SceneObject().Add<HitBox>())];
        List<HitBox?> list = [new SceneObject("Doomed").Add<HitBox>()];
        var doomed = list[0]!.Owner;
        MemorySweepExtension.ClearOrFillNull(array);
        // With the flag set, the component's owner is destroyed too, not just the component.
        MemorySweepExtension.DestroyComponents(list, flag: true);
        engine.Step();

        Assert.Equal(3, array.Length);
        Assert.All(array, Assert.Null);
        Assert.Empty(list);
        // The variable still holds a reference, so this relies on the engine's own ==, which
        // treats a destroyed object as null; Assert.Null would fail.
        Assert.True(doomed == null);
    }

    [Fact]
    public void ASweepClearsOnlyTheTypesOwnReferences()
    {
        var holder = new Holder();
        MemorySweepExtension.DisposeNonPrimitiveTypeFieldAndProperty(holder);

        Assert.Equal(("kept", 3), (holder.name, holder.count));
        Assert.Null(holder.items);
        Assert.Null(holder.Items);
        Assert.NotNull(holder.Fixed);
        Assert.Equal(7, holder[0]);
    }

    [Fact]
    public void APooledMaterialLastsUntilItsLastUserReleasesIt()
    {
        var first = MaterialPoolManager.New("glow", (Shader?)null);
        Assert.Same(first, MaterialPoolManager.New("glow", (Shader?)null));
        MaterialPoolManager.Release("glow");
        engine.Step();
        Assert.True(first != null);

        MaterialPoolManager.Release("glow");
        // Two New calls made two users, so this release is one too many and must do no harm.
        MaterialPoolManager.Release("glow");
        engine.Step();
        Assert.True(first == null);
        Assert.NotSame(first, MaterialPoolManager.New("glow", (Shader?)null));
    }

    /// <summary>
    /// One member for each case of the sweep: plain values stay, a writable field and property
    /// become null, a property without a setter is left alone, and the indexer must be passed over
    /// because it cannot be read without an argument.
    /// </summary>
    sealed class Holder
    {
        public string name = "kept";
        public int count = 3;
        public List<int>? items = [1];

        public List<int>? Items { get; set; } = [2];

        public List<int> Fixed => [3];

        public int this[int index] => 7 + index;
    }
}
