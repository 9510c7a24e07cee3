using Engine;

namespace VellEngine;

public sealed partial class PoolerObject
{
    /// <summary>
    /// The registry of pools, keyed by template. Copies bear their template's name exactly, and are either idle
    /// (inactive, first in first out), handed out (active), or destroyed. A copy is never queued twice, and copies
    /// destroyed with their scene (or otherwise) leave the registry: it never hands out or touches a dead copy.
    /// </summary>
    public static class ObjectPooling
    {
        static PoolRegistry Registry => PoolRegistry.Current;

        public static void CreatePool(SceneObject template, Transform? parent, int poolSize)
        {
            var registry = Registry;
            registry.Register(template);
            for (int i = 0; i < poolSize; i++)
            {
                var copy = Copy(template, parent);
                if (copy == null) return;
                copy.SetActive(false);
                copy.Transform.LocalScale = System.Numerics.Vector3.One;
                registry.Enqueue(template, copy);
            }
        }

        /// <summary>An active copy: the oldest idle one, else a new one. Null only when the template itself was destroyed.</summary>
        public static SceneObject? GetObject(SceneObject template, Transform? parent)
        {
            var registry = Registry;
            registry.Register(template);
            if (registry.TryDequeue(template) is not { } idle) return NewObject(template, parent);
            registry.HandOut(template, idle);
            idle.SetActive(true);
            return idle;
        }

        public static T? GetObject<T>(SceneObject template, Transform? parent) where T : class => GetObject(template, parent)?.GetComponent<T>();

        /// <summary>A new handed-out copy of a template.</summary>
        public static SceneObject? NewObject(SceneObject template, Transform? parent)
        {
            var registry = Registry;
            registry.Register(template);
            var copy = Copy(template, parent);
            if (copy == null) return null;
            copy.SetActive(true);
            registry.HandOut(template, copy);
            return copy;
        }

        /// <summary>The first registered template with the object's name, or the object itself.</summary>
        public static SceneObject GetPrefab(SceneObject obj)
        {
            foreach (var template in Registry.listPrefab)
                if (template.Name == obj.Name) return template;
            return obj;
        }

        public static void ReturnObject(SceneObject? obj)
        {
            if (obj == null) return;
            var registry = Registry;
            var template = GetPrefab(obj);
            if (!registry.IsRegistered(template))
            {
                Log.Warning((obj.Name + " not in pool") % Colorize.Red);
                SceneObject.Destroy(obj);
                return;
            }
            registry.TakeBack(template, obj);
        }

        public static void ReturnAllObjects(SceneObject template)
        {
            var registry = Registry;
            if (!registry.IsRegistered(template))
            {
                Log.Warning((template.Name + " not in pool") % Colorize.Red);
                return;
            }
            registry.TakeBackAll(template);
        }

        static SceneObject? Copy(SceneObject template, Transform? parent)
        {
            if (!template.IsAlive)
            {
                Log.Error($"The pool of '{template.Name}' cannot make copies: its template was destroyed.");
                return null;
            }
            var copy = SceneObject.Spawn(template, parent);
            copy.Name = template.Name;
            return copy;
        }
    }
}
