global using Wendlestrut.Audio;
global using Wendlestrut.Characters;
global using Wendlestrut.Core;
global using Wendlestrut.Customisation;
global using Wendlestrut.Hub;
global using Wendlestrut.Level;
global using Wendlestrut.Progression;
global using Wendlestrut.UI;
