// The libraries and the shared layers that nearly every game file reads. The tests link GlobalUsings.cs but not
// this list: UI.Util's Assert would clash with xunit's there.
global using Engine;
global using Orlin.ProjectMirel.Config;
global using Orlin.ProjectMirel.ConfigGenerator.Template;
global using Orlin.ProjectMirel.Protocol;
global using Orlin.ProjectMirel.UI.DataModel;
global using Orlin.ProjectMirel.UI.GameOperations;
global using Orlin.ProjectMirel.UI.Intents;
global using Orlin.ProjectMirel.UI.Util;
global using Orlin.SampleGame.LibClient.Protocol;
global using System.Globalization;
global using System.Numerics;
global using Widgets;
