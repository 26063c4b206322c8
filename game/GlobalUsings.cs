global using Rimfall.Foundation;
global using Rimfall.Kinds;
global using Rimfall.Tables;
global using System.Globalization;
global using Tarvex.Assets;
global using Tarvex.Config;
global using Tarvex.Logging;
global using Tarvex.Time;
