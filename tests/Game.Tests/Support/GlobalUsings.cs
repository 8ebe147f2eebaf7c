// The test folders mirror the source folders; their helpers are found from any of them.
global using Game.Tests.Core;
global using Game.Tests.Desktop;
global using Game.Tests.Items;
global using Game.Tests.Support;
