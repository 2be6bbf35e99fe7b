/*
 * Checks that position lists survive conversion to their saved form and back, and that a new
 * document holds three assistant positions at the origin.
 */
using System.Numerics;
using Game.Save;

namespace Game.Tests.Save;

public class SerializableVector3Tests
{
    [Fact]
    public void Lists_keep_their_order_and_length_both_ways()
    {
        var positions = new List<Vector3> { new(1, 2, 3), new(-4.5f, 0, 0.1f), Vector3.Zero, new(7, 8, 9) };

        var saved = SerializableVector3.GetSerializableList(positions);
        // The argument's type picks the overload: saved vectors here turn back into Vector3.
        var back = SerializableVector3.GetSerializableList(saved);

        Assert.Equal(4, saved.Count);
        Assert.Equal(-4.5f, saved[1].x);
        Assert.Equal(positions, back);
    }

    [Fact]
    public void The_default_assistant_positions_are_three_origins()
    {
        Assert.Equal(new[] { Vector3.Zero, Vector3.Zero, Vector3.Zero }, SerializableVector3.GetSerializableList(new SaveData().PosAssistant));
    }
}
