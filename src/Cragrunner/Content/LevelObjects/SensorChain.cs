using System.Numerics;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// A hanging chain that shows as the vehicle arrives and hides as it leaves: the top carries the showing trigger, the
/// links hang one below the other (each drawn on its own object and the child of the one above, so the first stays shown while the rest wait), and
/// the hiding trigger, a child of the top, comes last and waits hidden with them.
/// </summary>
internal static class SensorChain
{
    internal static SceneObject Chain(ChainSettings s)
    {
        SceneObject top = SensorTemplates.Placed("Chain", s.Position, 0f);
        BoxShape show = top.AddComponent<BoxShape>();
        (show.Size, show.IsTrigger) = (s.ShowArea, true);
        top.AddComponent<chainenable>();

        SceneObject above = top;
        for (int i = 0; i < s.Links; i++)
        {
            var link = new SceneObject("Link" + i);
            link.Transform.LocalPosition = new Vector3(0f, i == 0 ? 0f : -s.LinkLength, 0f);
            SpriteRenderer art = link.AddComponent<SpriteRenderer>();
            (art.Sprite, art.Size, art.SortingOrder) = (GameArt.ChainLink, new Vector2(s.LinkLength * 0.5f, s.LinkLength), 3);
            link.SetParent(above, false);
            above = link;
        }

        var hide = new SceneObject("ChainExit");
        hide.Transform.LocalPosition = new Vector3(s.HideAt, 0f);
        BoxShape exit = hide.AddComponent<BoxShape>();
        (exit.Size, exit.IsTrigger) = (s.HideArea, true);
        hide.AddComponent<chainexit>();
        hide.SetParent(top, false);
        return top;
    }
}
