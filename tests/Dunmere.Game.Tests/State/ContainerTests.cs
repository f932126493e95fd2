/*
 * Checks the cell lookup of the diamond grid in both directions and the order and capacity rules
 * of the object pool, without starting a game.
 */
namespace Dunmere.Tests.State;

public class ContainerTests
{
    [Fact]
    public void Every_cell_of_a_grid_is_found_at_the_middle_of_its_diamond()
    {
        var grid = new Grid<string>(12, 9, (_, x, y) => $"{x},{y}");

        // Across, the cell's x and y add up: (10 + 4) * 0.488 = 6.832.
        Assert.True(Vector2.Distance(new(6.832f, 1.5372f), grid.GetWorldPosition(10, 4)) < 1e-4f);
        Assert.Null(grid.GetGridObject(new Vector2(-0.01f, 0)));
        Assert.Null(grid.GetGridObject(12, 0));
        for (var i = 0; i < 12 * 9; i++)
        {
            var (x, y) = Math.DivRem(i, 9);
            // GetWorldPosition gives the left corner of a cell, so half a width is added to reach
            // its middle.
            Assert.Equal($"{x},{y}", grid.GetGridObject(grid.GetWorldPosition(x, y) + new Vector2(0.488f, 0)));
        }
    }

    [Fact]
    public void A_pool_keeps_the_first_returned_and_ignores_a_second_return()
    {
        var made = 0;
        List<int> destroyed = [];
        var pool = new ObjectPool<int>(2, () => ++made, null, null, destroyed.Add);
        int[] taken = [pool.GetObject(), pool.GetObject(), pool.GetObject()];

        // Returns 1, 1, 2, 3 to a pool that holds two: the second 1 is ignored, 2 fills the pool
        // and 3 is destroyed. The next three requests therefore yield 1, 2 and a newly made 4.
        foreach (var item in taken.Prepend(1)) pool.RecycleObject(item);

        Assert.Equal([3], destroyed);
        Assert.Equal([1, 2, 4], [pool.GetObject(), pool.GetObject(), pool.GetObject()]);
    }
}
