global using Rimfall.Foundation;
global using Rimfall.Kinds;
global using System.Globalization;
global using Rimfall.Tables;
