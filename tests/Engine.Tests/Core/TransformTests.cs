/*
 * Checks how a transform turns local into world values and back: angles, facing direction, parent
 * changes, destroyed objects and a parent scaled to zero. Each test builds a small tree in an
 * empty scene and reads the values back without stepping a frame. Results that go through rotation
 * are compared with a tolerance.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(30f, 200f, 0f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 90f, 100f)]
    public void Euler_angles_read_back_as_set_in_0_to_360(float x, float y, float z)
    {
        var loop = TestLoop.Create();
        var t = loop.Scene.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var read = t.EulerAngles;
        AngleAssert.Near(new Vector3(x, y, z), read, 0.01f);
        // Reading 350 back as -10 would be the same rotation but breaks the range that callers
        // get.
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void Yaw_90_faces_plus_x()
    {
        var loop = TestLoop.Create();
        var t = loop.Scene.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-5f);
        // The vector has length 2, so YawOf must not depend on a unit direction.
        Assert.Equal(90f, Angles.YawOf(new Vector3(2, 0, 0)), 0.001f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var loop = TestLoop.Create();
        var parent = loop.Scene.CreateObject("parent").Transform;
        // Position, rotation and scale all differ from the defaults, so leaving any of them out of
        // the conversion would show.
        parent.Position = new Vector3(3, 1, -2);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2f);
        var child = loop.Scene.CreateObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.EulerAngles = new Vector3(0, 30, 0);

        child.SetParent(parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Position) < 1e-4f);
        AngleAssert.Near(30f, child.EulerAngles.Y);
        Assert.Same(parent, child.Parent);

        child.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Position) < 1e-4f);
        Assert.Contains(child.SceneObject, loop.Scene.Roots);

        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);
        // With worldPositionStays off, the local values count as they are: (0, 0, 1) scaled by 2
        // is (0, 0, 2), turned by 90 degrees of yaw is (2, 0, 0), and moved by (3, 1, -2) is (5,
        // 1, -2).
        Assert.True(Vector3.Distance(new Vector3(5, 1, -2), child.Position) < 1e-4f);
    }

    [Fact]
    public void A_destroyed_object_stays_out_of_the_tree_when_reparented()
    {
        var loop = TestLoop.Create();
        var parent = loop.Scene.CreateObject("parent").Transform;
        var child = loop.Scene.CreateObject("child", parent).Transform;
        loop.Scene.DestroyImmediate(child.SceneObject);

        // Clearing the parent would make a live object a root; a destroyed one must be kept out of
        // both lists.
        child.SetParent(null);
        Assert.DoesNotContain(child.SceneObject, loop.Scene.Roots);
        child.SetParent(parent);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void A_parent_scaled_to_zero_leaves_its_children_finite()
    {
        var loop = TestLoop.Create();
        var parent = loop.Scene.CreateObject("parent").Transform;
        parent.LocalScale = Vector3.Zero;
        var child = loop.Scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        var loose = loop.Scene.CreateObject("loose").Transform;
        loose.LocalScale = new Vector3(2f);

        // No local position can give this world position under a zero scale, so the old local one
        // has to stay.
        child.Position = new Vector3(1, 2, 3);
        loose.SetParent(parent);
        // Restored so that the values kept in the meantime can be read; an infinity or NaN stored
        // above would show now.
        parent.LocalScale = Vector3.One;

        Assert.Equal(new Vector3(0, 0, 1), child.Position);
        Assert.Equal(new Vector3(2f), loose.LocalScale);
    }
}
