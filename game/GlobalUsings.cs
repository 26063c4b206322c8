global using System.Globalization;
global using Rimfall.Kinds;
