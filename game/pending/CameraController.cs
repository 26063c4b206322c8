/*
 * Exposes a camera-moving flag, false until other code sets it.
 */
namespace Rimfall.Pending;

public class CameraController : SingletonNoCreate<CameraController>
{
    public bool IsCameraMoving;
}
