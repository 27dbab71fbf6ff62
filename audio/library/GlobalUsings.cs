global using Korvane.Common;
