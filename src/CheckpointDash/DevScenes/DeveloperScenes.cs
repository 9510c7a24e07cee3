/*
 * Pairs scene names with the static methods that fill them, in one shared table. Each entry passes
 * a method reference rather than calling it, so listing a scene here does not run its builder; a
 * builder such as ForceYardScene.Build creates its objects only once it is invoked with a Scene.
 */
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Developer scenes built in code rather than read from documents; not part of the map list.</summary>
public static class DeveloperScenes
{
    /// <summary>
    /// Filled once, by the static initialiser, with each Register chained on the previous call's
    /// result. Entries using a Name constant follow the scene class: ForceYardScene.Name registers
    /// "ForceYard", and changing it there renames the entry. CharactersScene has two entries, a
    /// name and builder each.
    /// </summary>
    public static readonly CodeSceneSource Source = new CodeSceneSource()
        .Register(ShowcaseScene.Name, ShowcaseScene.Build)
        .Register("TweenBoard", TweenBoardScene.Build)
        .Register("NavStress", NavStressScene.Build)
        .Register(CharactersScene.CrowdName, CharactersScene.BuildCrowd)
        .Register(CharactersScene.GroupName, CharactersScene.BuildGroup)
        .Register("Adverts", AdvertsScene.Build)
        .Register("UiGallery", UiGalleryScene.Build)
        .Register(ShopScene.Name, ShopScene.Build)
        .Register("PhysicsStress", PhysicsStressScene.Build)
        .Register(MirrorsScene.Name, MirrorsScene.Build)
        .Register(BotYard.BotYardScene.Name, BotYard.BotYardScene.Build)
        .Register(Hazards.HazardYardScene.Name, Hazards.HazardYardScene.Build)
        .Register(Playground.PlaygroundScene.Name, Playground.PlaygroundScene.Build)
        .Register(LoopYard.LoopYardScene.Name, LoopYard.LoopYardScene.Build)
        .Register(PilotCourse.PilotCourseScene.Name, PilotCourse.PilotCourseScene.Build)
        .Register(MoverYard.MoverYardScene.Name, MoverYard.MoverYardScene.Build)
        .Register(Enemies.EnemyYardScene.Name, Enemies.EnemyYardScene.Build)
        .Register(RuleRooms.RuleRoomsScene.Name, RuleRooms.RuleRoomsScene.Build)
        .Register(ForceYard.ForceYardScene.Name, ForceYard.ForceYardScene.Build);
}
