global using Rimfall.Pending;

namespace Rimfall.Pending;
