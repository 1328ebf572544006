include ../_camera.story
include _stage.story
set_disp_parameter 1 Pclues
bg dead_letter_office pan=-60 fade=1
play_bgm dead_letters change=dip fade=2
bg_scroll 12 speed=0
signboard "The Dead Letter Office, 13 November"
> Everything the Post Office cannot deliver comes, in the end, down one brass chute in a basement in Cinder Street. At the bottom of the chute, from ten at night until six, is Odile Marchetti.
Odile (calm): “The tall lady with the dog, near the church.” That’s Mrs Abara, and the dog’s dead, but she’ll be pleased.
play_se rubber_stamp
Odile (wry): “Father Christmas.” Usual sack. “To whom it may concern.” Well, it concerns me.
play_se rubber_stamp
Quill (smile): Forty-one resurrections since supper, Miss Marchetti. You will leave us nothing to bury.
> Mr Quill has been postmaster here since before the chute. He retires in a fortnight. He has the best manners in the city, and wears his overcoat indoors, buttoned, in all weathers.
Quill (calm): I generally take the chute myself on the thirteenth. Why don’t you have an early tea?
Odile (calm): I’ve had my tea.
Quill (calm): Another, then.
play_se paper
> There is a slither overhead. Something small and blue drops into the basket, and two hands reach for it. Hers is forty years quicker.
Odile (surprised): “Miss T. Lind, 9 Larkspur Row.” There’s no Larkspur Row. It’s under the bus station.
play_se clock
> Upstairs the hall clock strikes eleven. She tilts the envelope to the lamp.
pause_bgm fade=0.2
chara_effect Odile surprise
Odile (surprised): Mr Quill, what’s today?
Quill (sad): The thirteenth.
Odile (surprised): This was posted on the [big]fourteenth[/big].
unpause_bgm fade=1
Quill (shy): A slip of somebody’s thumb. Poor fellow, he always did press too hard. Leave it on my desk, would you? I must see about the boiler.
chara_off right
Odile (wry): (We haven’t got a boiler.)
> She has perhaps five minutes. She may not open it; that is the one commandment. But there is a good deal of a letter on the outside.
start_sel_image "Examine the envelope" all=true
  sel_image stamp "The postmark" choice/stamp
  sel_image hand "The writing" choice/quill
  sel_image paper "The envelope" choice/letter
sel_label stamp
  > Tomorrow’s date, perfectly crisp. But where the name of the town should be there are only two letters and a word: [i]N.M. UP[/i].
  Odile (calm): (No thumb did that. And what sort of place has no name, only a direction?)
  set_parameter Pclues +1
sel_label hand
  > A beautiful clerk’s hand, except that every so often the pen gives a little hop. She lays a ruler along it. The hops are exactly an inch and a half apart.
  Odile (calm): (Nobody’s nerves are that regular. It’s the desk that was shaking. Da-dum. Da-dum.)
  set_parameter Pclues +1
sel_label paper
  > Blue, thin, official issue, of a kind they stopped making when she was in her cradle. It smells of cold soot and oranges.
  Odile (calm): (Somebody bought a box of these a long time ago, and has been getting through it very slowly.)
  set_parameter Pclues +1
end_sel
Odile (wry): (And then there’s the best clue of all. “Poor fellow,” he said. “[i]He[/i] always did press too hard.”)
+ (There’s no sender’s name on it anywhere.)

play_bgm weather_coming change=cross fade=2
direction overlay color=14122B
> He did say to leave it on his desk. It is hardly her fault that his desk has a bottom drawer, or that the key lives under the sponge.
> Far down the corridor, a pair of well-kept shoes turns round and starts back.
start_sel_time 10
  sel_time lift "Lift the drawer as you pull"
  sel_time yank "Yank it. There’s no time."
  sel_time oil "Rub the runners with a candle" at=3 goes=in
  sel_time lift
sel_label lift
  > Old drawers are like old postmen: take the weight off and they will tell you anything. It comes without a murmur.
sel_label oil
  > Ten seconds with a candle end, and it glides out like a butler.
  set_parameter Pclues +1
sel_label yank
  direction shake_horizontal time=0.5
  > It shrieks like a goose. The shoes stop.
  set_disp_parameter 2 Psuspicion
  set_parameter Psuspicion +1
  if Psuspicion > 0
    end_direction overlay
    Quill (sad): I had hoped, Miss Marchetti, to get through one more fortnight with your good opinion, and to leave you with mine.
    > He holds out his hand for the key. By the next night the drawer is empty, and she is on days.
  endif
  close_next_chapter_zero Psuspicion
  > Then, mercifully, a lorry changes gear in the street, and the shoes decide that it was that.
end_sel
end_direction overlay
flag_count opened_the_drawer
> The drawer is packed so tight that it has been holding its breath. Just then somebody opens the street door upstairs, and the draught comes down the chute.
play_se paper
still 6 fade=0.6
wait_tap
> (position=bottom): Blue, blue, blue. The same hand, the same street, the same fourteenth of November. She catches them out of the air, and does not need to count, but she is a sorter and she does.
> (name=Odile position=bottom): Twenty-nine. And tonight’s makes thirty.
still_off
> Not one has been opened. Not one has been stamped [i]Gone Away[/i] and sent back, either, which would have taken him two seconds and told the writer to stop.
> At the very bottom of the drawer lies a buff card, soft with handling.
start_sel_text
  sel_text shut "Put it all back, quickly"
  sel_condition diamonds 3 ad=true
  sel_text card "Risk a look at the card"
sel_label shut
  > She has the drawer shut and the sponge in place with a second and a half to spare.
sel_label card
  flag_on Fsaw_address
  balloon "A forwarding address"
  > It is a redirection order, thirty years old and perfectly in order. [i]Miss T. Lind, from 9 Larkspur Row, to The Café, Skerry Island.[/i]
  Odile (angry): (He’s known where she is the [i]whole time[/i].)
  set_parameter Pclues +1
end_sel
play_bgm dead_letters change=cross fade=2
Quill (calm): The boiler is much as ever. Did you leave that item on my desk?
Odile (smile): On the blotter, Mr Quill.
Quill (calm): Thank you. I think I shall take a short walk. It is a thing I do, on the thirteenth.
> He puts the blue envelope in his pocket and climbs the stairs. It is pouring with rain, and he has left his umbrella, like a man who feels he does not deserve one.
chara_off right
Biscuit (calm, voice=miaow): Mrrp.
set_parameter_global GPbiscuit +1 balloon=false
Odile (wry): I know. It’s none of my business. Mind the chute till I’m back.
direction blind_out
