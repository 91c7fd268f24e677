/*
 * Tweens a camera's field of view through static lambdas that receive the camera as argument.
 */
using Dustbowl.Engine;

namespace Dustbowl.Tweening;

public static class CameraTweens
{
    public static Tween TweenFieldOfView(this Camera camera, float end, float duration) =>
        Tweens.To(camera, static o => ((Camera)o).fieldOfView, static (o, v) => ((Camera)o).fieldOfView = v, end,
            duration);
}
