global using System.Numerics;
global using Tandor.Engine;
