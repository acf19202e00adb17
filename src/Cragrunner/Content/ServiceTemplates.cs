using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>The ads service's template, tagged so that start-up can tell whether one already exists.</summary>
internal static class ServiceTemplates
{
    internal static SceneObject AdsManager() => Service<AdsManager>("AdsManager");

    private static SceneObject Service<T>(string name)
        where T : Component, new()
    {
        var service = new SceneObject(name) { Tag = name };
        service.AddComponent<T>();
        return service;
    }
}
