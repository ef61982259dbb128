global using System.Numerics;
global using Tandor.Engine;
global using Tandor.Game.Core;
global using Tandor.Game.Figures;
global using Tandor.Game.Visuals;
global using Tandor.Game.Net;
global using Tandor.Game.Storage;
global using Tandor.Game.Story;
