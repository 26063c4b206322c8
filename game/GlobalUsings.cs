global using Rimfall.Foundation;
global using Rimfall.Kinds;
global using Rimfall.Tables;
global using System.Globalization;
