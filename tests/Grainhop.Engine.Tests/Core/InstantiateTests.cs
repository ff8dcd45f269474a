/*
 * Checks that Instantiate copies a whole object tree and can place the copy under a parent. The
 * first test builds a template whose root and child refer to each other and to an outside object,
 * copies it and checks each kind of field in turn. CreateTemplate yields an object that belongs to
 * no scene and does not awake, which is how the tests tell the inert template from the live copy.
 */
namespace Grainhop.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Has a field for each kind of value the copier must handle: references inside and outside the
    /// tree, a list, an array, a delegate and plain values.
    /// </summary>
    private sealed class Part : Behaviour
    {
        public Part? sibling;
        public Transform? pivot;
        public GameObject? outside;
        public List<Part> parts = new();
        public Part[] array = [];
        public int number;
        public Action? callback;
        public int called;
        public bool wasAwoken;
        public Vector3 offset;

        protected internal override void Awake() => wasAwoken = true;

        public void Hit() => called++;
    }

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_keeps_those_outside()
    {
        var f = new EngineFixture();
        var outsideObject = new GameObject(f.Engine, "outside");
        var root = GameObject.CreateTemplate(f.Engine, "root");
        var child = new GameObject(f.Engine, "child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var a = root.AddComponent<Part>();
        var b = child.AddComponent<Part>();
        a.sibling = b;
        a.pivot = child.Transform;
        a.outside = outsideObject;
        a.parts.Add(b);
        a.array = [a, b];
        a.number = 7;
        a.offset = new Vector3(4, 5, 6);
        a.callback = b.Hit;
        // Given a component, Instantiate copies its whole object and returns the matching
        // component of the copy.
        var (template, copy, outside) = (a, f.Engine.Instantiate(a), outsideObject);

        var copiedChild = copy.Transform.GetChild(0);
        Assert.NotSame(template, copy);
        // The expected part is found by walking the copied tree, so a reference still pointing at
        // the template's child would fail here.
        Assert.Same(copiedChild.GameObject.GetComponent<Part>(), copy.sibling);
        Assert.Same(copiedChild, copy.pivot);
        Assert.Same(outside, copy.outside);
        // The list itself must be new as well as its contents remapped; otherwise adding to the
        // copy's list would change the template.
        Assert.NotSame(template.parts, copy.parts);
        Assert.Same(copy.sibling, copy.parts[0]);
        Assert.Same(copy, copy.array[0]);
        Assert.Equal(7, copy.number);
        Assert.Equal(new Vector3(4, 5, 6), copy.offset);
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.LocalPosition);
        Assert.Equal("root(Clone)", copy.GameObject.Name);

        // A delegate holds its target object, which must be remapped like a field: the call has to
        // count on the copied child and leave the template's child at 0.
        copy.callback!();
        Assert.Equal(1, copy.sibling!.called);
        Assert.Equal(0, template.sibling!.called);

        // The copy is live and awoken; the template stays inert.
        Assert.True(copy.wasAwoken);
        Assert.True(copy.sibling.wasAwoken);
        Assert.False(template.wasAwoken);
        Assert.False(template.GameObject.Scene is not null);
    }

    [Fact]
    public void Instantiate_under_a_parent_at_a_world_position()
    {
        var f = new EngineFixture();
        var parent = new GameObject(f.Engine, "parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalAngle = 90;
        var template = GameObject.CreateTemplate(f.Engine, "t");
        // Position and angle are in world space. The target lies 5 above the parent, and undoing
        // the parent's turn of 90 degrees brings that offset from (0, 5) to (5, 0); the local
        // angle is 90 - 90 = 0.
        var copy = f.Engine.Instantiate(template, new Vector3(10, 5, 0), 90f, parent.Transform);
        Assert.Equal(10f, copy.Transform.Position.X, 4);
        Assert.Equal(5f, copy.Transform.Position.Y, 4);
        Assert.Equal(0f, copy.Transform.LocalAngle, 3);
        Assert.Equal(5f, copy.Transform.LocalPosition.X, 4);
    }
}
