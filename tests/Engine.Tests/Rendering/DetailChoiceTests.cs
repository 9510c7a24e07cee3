/*
 * Checks which level of detail a primitive is drawn at. Shape builds a cube-scaled object at a
 * given place, and LevelDrawn asks a DetailChoice for its mesh and turns the answer back into a
 * level number. The tests compare those numbers for a near and a far object, once under a
 * perspective camera and once under a parallel view. Both start a host before they create objects.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class DetailChoiceTests
{
    static MeshRenderer Shape(string name, PrimitiveShape shape, Vector3 position, float size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(size);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        return renderer;
    }

    /// <summary>
    /// Finds the level by reference, so it relies on PrimitiveMeshes.Get returning the same
    /// instance for the same shape and level. Level 0 is the full mesh, and -1 means the mesh is
    /// none of the shared ones.
    /// </summary>
    static int LevelDrawn(DetailChoice choice, MeshRenderer renderer)
    {
        var mesh = choice.MeshOf(renderer, renderer.Transform.WorldMatrix, renderer.WorldBounds);
        for (int detail = 0; detail <= PrimitiveMeshes.CoarsestDetail; detail++)
            if (ReferenceEquals(mesh, PrimitiveMeshes.Get(renderer.Shape, detail))) return detail;
        return -1;
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    public void A_shape_near_the_camera_is_drawn_in_full_and_the_same_shape_far_away_coarser(PrimitiveShape shape)
    {
        using var host = TestScenes.Start(_ => { });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var near = Shape("Near", shape, new Vector3(0f, 0f, 2f), 0.3f);
        var far = Shape("Far", shape, new Vector3(0f, 0f, 60f), 0.3f);
        var choice = DetailChoice.For(camera, 720);

        Assert.Equal(0, LevelDrawn(choice, near));
        Assert.True(LevelDrawn(choice, far) > 0, "the far shape should take a coarser level");
        // Three times the picture height gives the far shape three times the pixels, so its level
        // must be strictly finer than at 720.
        Assert.True(LevelDrawn(DetailChoice.For(camera, 2160), far) < LevelDrawn(choice, far), "a taller picture resolves more");
    }

    [Fact]
    public void A_parallel_view_draws_a_shape_alike_at_every_distance_and_a_generated_mesh_is_drawn_as_it_is()
    {
        using var host = TestScenes.Start(_ => { });
        var near = Shape("Near", PrimitiveShape.Sphere, new Vector3(0f, 0f, 2f), 0.3f);
        var far = Shape("Far", PrimitiveShape.Sphere, new Vector3(0f, 0f, 60f), 0.3f);
        var generated = Shape("Generated", PrimitiveShape.Sphere, new Vector3(0f, 0f, 60f), 0.3f);
        // Create gives this renderer a mesh of its own, which must come back unchanged although
        // its Shape is still Sphere and it stands far away.
        generated.Mesh = PrimitiveMeshes.Create(PrimitiveShape.Sphere);
        var choice = DetailChoice.Parallel(1024f / 60f);

        Assert.Equal(LevelDrawn(choice, near), LevelDrawn(choice, far));
        Assert.Same(generated.Mesh, choice.MeshOf(generated, generated.Transform.WorldMatrix, generated.WorldBounds));
    }
}
