include ../_camera.story
include _stage.story
bg petrel_deck pan=12 fade=1
play_bgm fair_wind change=dip fade=2
play_se waves loop=true
signboard "Thirty miles west of Cape Sorrow"
> By the second day Finn had stopped being sick and started being troubled by the waves. They were coming in rows. Each had a small curl on top, and he recognised the curl.
Rook (calm): We are on your part of the sheet, I think. They are very even. Do you do them with a ruler?
if Fspyglass
  Finn (surprised): Captain, there’s a grey ship astern. And I can see through the glass that it’s got no wake. The sea behind it’s just... white.
else
  if Fcompass
    Finn (surprised): Captain, the needle’s stopped pointing north. It’s pointing at that grey ship, and it’s shaking.
  else
    Finn (surprised): Captain, I was just shaking the crumbs over the back, and there’s a grey ship. And no sea behind it.
  endif
endif
Rook (calm): The [i]Erratum[/i]. She is faster than we are. I am not worried about her yet, because I am worried about that.
play_bgm weather_coming change=cross fade=1
direction shake_vertical time=1.5 wait=false
direction shake_character time=1
wait_direction shake_vertical
> Something went under the ship, and went on going under it for some time.
play_se thunder
still 7 fade=1
wait_tap
> It rose as high as the topsails, black and shining, shaded down one side with tiny parallel lines. It had a lovely eye. He had taken trouble over the eye.
+ It made a sound like a cello being left out in the rain, and rolled over, and began to swim in a circle.
still_off
Rook (calm): Mr Finn. Why has it only half a tail?
Finn (sad): The cat came.
> Round it went again. It had been going round since Tuesday. Each turn dragged the [i]Petrel[/i] a little farther down the side of a long, smooth hole in the sea.
Rook (calm): I can put a harpoon in it, which will cost nothing. Or you can finish it, which will cost ink that I have waited twenty years for. I find I had rather not be the one to choose.
start_sel_text
  sel_text finish "Finish the tail"
  sel_text dash "Draw a current to carry the ship clear"
  sel_condition Pnerve 3
  sel_condition diamonds 3
  sel_text climb "Climb out and draw on the whale itself"
sel_label finish
  flag_count finished_the_whale
  set_parameter Pink -2
  > He spread the chart on the tilting deck, and Rook knelt on the corners. His hand was jumping like a frog. He waited for the top of the roll, and did it in one stroke.
sel_label dash
  set_parameter Pink -1
  > One small arrow. The [i]Petrel[/i] shot out of the whirlpool like a pip. Behind them, the cello went round again.
  > Finn listened to it for as long as he could, which was about a minute.
  Finn (sad): It’s my fault it’s like that.
  set_parameter Pink -2
  flag_count finished_the_whale
  > Rook said nothing whatever. She knelt on the corners of the chart while he drew.
sel_label climb
  flag_count finished_the_whale
  direction speed_lines
  > Full size, it needed no more than a thread of ink, if a person were willing to hang from the bowsprit by his knees to apply it.
  direction slash_stage
  end_direction speed_lines
  set_parameter Pink -1
  set_parameter Pnerve +1
  chara_color Finn 8F8FC0
  Finn (laugh): I got some on me!
  Rook (smile): You got some off you. There is a patch by the ear.
  chara_color Finn FFFFFF
end_sel
play_se shimmer
direction flash
play_bgm fair_wind change=cross fade=2
> The whale lay still. It looked over its shoulder. Then it brought the whole tail down, for the first time, just in front of the [i]Erratum[/i], and set off west in a perfectly straight line, singing.
stop_se waves

bg ink_island pan=-80 fade=2
play_bgm what_the_light_keeps change=cross fade=3
direction sparkles
bg_scroll 12 speed=-1
signboard "Finn’s island, by moonlight"
trophy landfall
> He had drawn nine trees. There were thousands. He had not drawn the moths, or the smell, or the small cold pebble that got into his shoe.
Finn (surprised): I didn’t do all this.
Rook (calm): No. One only ever starts it.
start_sel_text
  sel_text look "Just look"
  sel_text sketch "Make a picture to send home"
sel_label look
  > For once in his life, he kept his hands in his pockets.
sel_label sketch
  > In pencil. He was very careful that it was pencil.
  share_bg
end_sel
Rook (calm): Mine was called Hallow. Ninety miles north of here. It had four hundred people, and a rock that inconvenienced the fleet.
+ I was away at the herring. I came home on a clear evening, on the right bearing, and I sailed straight over my mother’s kitchen.
Finn (sad): Didn’t anybody say anything?
Rook (sad): Nobody had heard of it. That is what it does. I only remember because I had some of it in my boot.
> She took out a twist of paper and opened it under the moon. It held about a thimbleful of pink sand.
Rook (calm): I have told over the coast every night for twenty years, so as not to lose it. Every cove. But I cannot draw, Mr Finn. I have tried, and it comes out like a potato.
Finn (calm): If I drew it, would it be them? Or only people who thought they were?
Rook (sad): I do not know. You are the first person I have been able to ask.
if Pink >= 2
  > Finn held the bottle up. There was a good finger left. It might do an island, if he went lightly on the hills.
else
  > Finn held the bottle up. There was a smear, and one drop that ran round the bottom. It might do an outline. There would be no second try.
endif
Finn (smile): Start at the harbour, and go round to the left. I’ll take it down in pencil till you say it’s right.
chara_face Rook smile blush=true
> It was the only time he ever saw her hurry.
end_direction sparkles
stop_bgm fade=3
direction snow
> They had got as far as the second headland when it began to snow. It was warm, and grey, and when Finn rubbed it between his fingers it rolled up into little crumbs.
> He had swept up enough of it to know what it was.
Finn (surprised): Captain. Wasn’t there a hill over there?
Rook (calm): What hill?
ending_direction 7 ending/to_be_continued
