global using Wendlestrut.Content.Effects;
global using Wendlestrut.Content.Lighting;
global using Wendlestrut.Content.Modelling;
global using Wendlestrut.Content.Screens;
global using Wendlestrut.Content.Sounds;
global using Wendlestrut.Content.Stage;
global using Wendlestrut.Content.Staging;
global using Wendlestrut.Content.Text;
