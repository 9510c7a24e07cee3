using Engine;
using VellEngine;

namespace Game.Bots;

/// <summary>Rebuilds the level's navigation surfaces on request, for sections whose walkable ground changes in play (a door opened, a bridge raised).</summary>
public sealed class BuildNavMeshSurface : MMSingleton<BuildNavMeshSurface>
{
    public List<NavSurface> _navMeshSurfaces = new();

    /// <summary>Rebuilds every listed surface, in list order; a missing one is logged and skipped.</summary>
    public void BuildNavMesh()
    {
        foreach (var surface in _navMeshSurfaces)
        {
            if (surface is not { IsAlive: true })
            {
                Log.Error($"{this} lists a navigation surface that is gone; the others are rebuilt.");
                continue;
            }
            surface.Build();
        }
    }
}
