/*
 * Adds only its own type to BaseController.
 */
namespace Rimfall.Pending;

public class ProjectileController : BaseController
{
}
