// Every subsystem's namespace is open to every file of the game, so a type can move between subsystem
// folders without touching its callers. Which subsystem may use which is held by the architecture test,
// which reads the types a file actually uses, not these lines.
global using Brimvale.Game.Core;
global using Brimvale.Game.Presentation;
global using Brimvale.Game.Cars;
global using Brimvale.Game.Tables;
global using Brimvale.Game.Lot;
global using Brimvale.Game.Stages;
global using Brimvale.Game.Garage;
global using Brimvale.Game.Progression;
global using Brimvale.Game.MainScreen;
global using Brimvale.Game.Startup;
global using Brimvale.Game.Wiring;
